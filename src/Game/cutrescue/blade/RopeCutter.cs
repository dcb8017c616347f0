using Fuzzo.Core.Singletons;

namespace Fuzzo.CutRescue.Blade;

/// <summary>Holds whether swipes may cut now; a rope anchor being dragged turns it off.</summary>
public sealed class RopeCutter : SceneSingleton<RopeCutter>
{
    public bool cancut = true;
}
