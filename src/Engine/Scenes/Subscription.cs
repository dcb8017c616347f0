namespace Toybox.Scenes;

/// <summary>A subscription that ends when disposed: runs its closing action once, however often it is disposed.</summary>
public sealed class Subscription(Action close) : IDisposable
{
    private Action? _close = close;

    public void Dispose()
    {
        var close = _close;
        _close = null;
        close?.Invoke();
    }
}
