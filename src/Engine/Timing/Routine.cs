using System.Collections;
using Toybox.Scenes;

namespace Toybox.Timing;

/// <summary>
/// A C# iterator run by the loop on behalf of a component. It may yield null (next frame),
/// a <see cref="Wait"/>, another <see cref="IEnumerator"/> (run to its end first) or a <see cref="Routine"/> (waited for).
/// It stops when its owner is disabled or destroyed.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _waitingOn;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;
    internal bool WantsFixedStep => _waitingOn is Wait { FixedStep: true };
    internal int LastAdvancedFrame = -1;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        _stack.Clear();
        Owner.Routines.Remove(this);
    }

    internal bool Ready() => _waitingOn switch
    {
        null => true,
        Wait w => !w.KeepWaiting,
        Routine r => !r.IsRunning,
        _ => true,
    };

    /// <summary>Runs the iterator until its next yield that must wait.</summary>
    internal void Advance()
    {
        LastAdvancedFrame = Owner.GameObject.Engine.Clock.FrameCount;
        _waitingOn = null;
        while (IsRunning && _stack.Count > 0)
        {
            bool moved;
            var top = _stack.Peek();
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"Routine of {Owner} failed: {e}");
                Stop();
                return;
            }
            if (!IsRunning) return;
            if (!moved) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Wait w when !w.KeepWaiting && !w.FixedStep:
                    continue;
                default:
                    _waitingOn = top.Current;
                    return;
            }
        }
        Stop();
    }
}
