using Toybox.Scenes;

namespace Fuzzo.CutRescue.Rope;

/// <summary>Sits on each rope link and names the rope it belongs to.</summary>
public sealed class CutRopeLink : Component
{
    public CutRopeChain? rope;
}
