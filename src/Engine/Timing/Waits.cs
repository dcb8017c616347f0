namespace Toybox.Timing;

/// <summary>Something a routine can yield; it resumes once <see cref="KeepWaiting"/> turns false.</summary>
public abstract class Wait
{
    public abstract bool KeepWaiting { get; }
    /// <summary>Resumed in the fixed step rather than the frame.</summary>
    internal virtual bool FixedStep => false;
}

/// <summary>Waits seconds of game time.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    private readonly float _until = Time.time + seconds;
    public override bool KeepWaiting => Time.time < _until - 1e-5f;
}

/// <summary>Waits seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    private readonly float _until = Time.unscaledTime + seconds;
    public override bool KeepWaiting => Time.unscaledTime < _until - 1e-5f;
}

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public override bool KeepWaiting => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : Wait
{
    public override bool KeepWaiting => condition();
}

/// <summary>Resumes after the next physics step.</summary>
public sealed class WaitForFixedUpdate : Wait
{
    public override bool KeepWaiting => false;
    internal override bool FixedStep => true;
}
