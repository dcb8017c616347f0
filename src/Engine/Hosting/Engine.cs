using Toybox.Audio;
using Toybox.Content;
using Toybox.Input;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Storage;
using Toybox.Timing;
using Toybox.Tweens;
using Toybox.UI;

namespace Toybox.Hosting;

/// <summary>
/// Everything one running engine holds: its clock, input, screen, scenes and their components, resources, physics,
/// tweens, routines, drawing, interface, storage, audio output and the slots that the game keeps per host.
/// A host (headless or the window) makes its own and makes it current; the static facades (<see cref="Time"/>,
/// <see cref="Toybox.Input.Input"/>, <see cref="SceneManager"/> …) read the current engine of the calling flow, which
/// follows the code into its tasks and awaits. Code that runs with no host gets a fresh engine of its own, so two
/// flows never share state and nothing needs resetting between them.
/// </summary>
public sealed class Engine
{
    private static readonly AsyncLocal<Engine?> CurrentOfFlow = new();
    // Slot numbers are handed out once per process; each engine keeps its own values under them.
    private static int _slotCount;
    private object?[] _slots = new object?[16];

    public Engine()
    {
        Lifecycle = new Lifecycle(this);
        Input.InterfaceHandler = Interface.Handle;
        Drawing.Emitters.Add(Interface.Emit);
    }

    /// <summary>The engine of the calling flow, made on first use when no host made one.</summary>
    public static Engine Current => CurrentOfFlow.Value ??= new Engine();

    /// <summary>Makes this engine the one that the static facades of the calling flow (and the tasks it starts) read.</summary>
    public void MakeCurrent() => CurrentOfFlow.Value = this;

    /// <summary>
    /// Runs <paramref name="action"/> with this engine current and gives the flow its previous engine back afterwards,
    /// for a host that must act on its own engine while another one is current (its shutdown).
    /// </summary>
    public void RunAsCurrent(Action action)
    {
        var previous = CurrentOfFlow.Value;
        CurrentOfFlow.Value = this;
        try { action(); }
        finally { CurrentOfFlow.Value = ReferenceEquals(previous, this) ? this : previous; }
    }

    /// <summary>Leaves the flow without an engine when this one is its current (a disposed host).</summary>
    public void StopBeingCurrent()
    {
        if (ReferenceEquals(CurrentOfFlow.Value, this)) CurrentOfFlow.Value = null;
    }

    internal Clock Clock { get; } = new();
    internal InputState Input { get; } = new();
    internal ScreenState Screen { get; } = new();
    internal Lifecycle Lifecycle { get; }
    internal SceneState Scenes { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal ResourceState Resources { get; } = new();
    internal PhysicsState Physics { get; } = new();
    internal DrawingState Drawing { get; } = new();
    internal UiSystem Interface { get; } = new();
    internal StorageState Storage { get; } = new();
    internal LogState Log { get; } = new();
    internal IAudioBackend Audio { get; set; } = new SilentAudioBackend();

    /// <summary>Times this engine's frames for the frame overlay; the host ends each frame once it has drawn it.</summary>
    public Diagnostics.FrameMeter Meter { get; } = new();

    /// <summary>Work run once per fixed step after the components' FixedUpdate, and the time not yet stepped.</summary>
    internal List<IFixedStepSystem> FixedSystems { get; } = new();
    internal Collections.Snapshots<IFixedStepSystem> SystemWalks { get; } = new();
    internal float FixedAccumulator { get; set; }

    internal static int NewSlotIndex() => Interlocked.Increment(ref _slotCount) - 1;

    internal object? GetSlot(int index) => index < _slots.Length ? _slots[index] : null;

    internal void SetSlot(int index, object? value)
    {
        if (index >= _slots.Length) Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
        _slots[index] = value;
    }

    /// <summary>
    /// Destroys every object left, so that references kept elsewhere test as destroyed, waits for the files queued for
    /// writing (the last save among them) and stops the sound.
    /// </summary>
    public void Shutdown() => RunAsCurrent(() =>
    {
        foreach (var root in Scenes.AllRoots().ToArray()) Lifecycle.DestroyNow(root);
        Lifecycle.FlushDestroys();
        Storage.Writes.Flush();
        try { Audio.StopAll(); }
        catch (Exception e) { Toybox.Log.Warning($"Audio did not stop cleanly: {e.Message}"); }
        Toybox.Log.CloseFile();
    });
}
