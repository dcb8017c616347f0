namespace Toybox.Storage;

/// <summary>One engine's log file and its switch.</summary>
internal sealed class LogState
{
    public StreamWriter? File;
    public bool Enabled = Log.EnabledInNewEngines;
}
