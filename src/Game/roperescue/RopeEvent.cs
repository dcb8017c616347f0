namespace Fuzzo.RopeRescue;

/// <summary>A list of operations a device runs in order when it raises the event; wired in the level file.</summary>
public sealed class RopeEvent
{
    private readonly List<Action> _actions = new();

    public int Count => _actions.Count;
    public void AddListener(Action action) => _actions.Add(action);

    public void Invoke()
    {
        foreach (var action in _actions.ToArray())
        {
            try { action(); }
            catch (Exception e) { Toybox.Log.Error($"Level event handler failed: {e}"); }
        }
    }
}
