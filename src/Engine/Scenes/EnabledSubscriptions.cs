namespace Toybox.Scenes;

/// <summary>
/// The subscriptions a component holds while it is enabled: each is opened on enable and disposed on disable,
/// so a component declares its listening once and never pairs a subscribe with an unsubscribe by hand.
/// </summary>
internal sealed class EnabledSubscriptions
{
    private readonly List<Func<IDisposable>> _openers = new();
    private readonly List<IDisposable> _open = new();

    public void Add(Component owner, Func<IDisposable> open, bool openNow)
    {
        _openers.Add(open);
        if (openNow) Open(owner, open);
    }

    public void OpenAll(Component owner)
    {
        foreach (var open in _openers) Open(owner, open);
    }

    public void CloseAll(Component owner)
    {
        // Closed in reverse, like a stack, and the list is emptied first so a close that re-enters sees nothing open.
        var open = _open.ToArray();
        _open.Clear();
        for (var i = open.Length - 1; i >= 0; i--)
        {
            try { open[i].Dispose(); }
            catch (Exception e) { Log.Error($"Closing a subscription of {owner} failed: {e}"); }
        }
    }

    public void Forget() => _openers.Clear();

    private void Open(Component owner, Func<IDisposable> open)
    {
        try { _open.Add(open()); }
        catch (Exception e) { Log.Error($"Opening a subscription of {owner} failed: {e}"); }
    }
}
