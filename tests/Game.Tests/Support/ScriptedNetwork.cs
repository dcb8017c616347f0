using Fuzzo.Services.Platform;

namespace Game.Tests.Support;

/// <summary>A network check that says what the test sets: online unless told otherwise.</summary>
public sealed class ScriptedNetwork : INetworkReachability
{
    public bool IsReachable { get; set; } = true;
}
