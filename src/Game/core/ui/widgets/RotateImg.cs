using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Core.UI.Widgets;

/// <summary>Spins its object about the screen axis (rays behind a prize, a loading wheel).</summary>
public sealed class RotateImg : Component
{
    /// <summary>Only the z component matters in 2D; (0, 0, 1) points out of the screen.</summary>
    public float axisZ = 1;
    public float speed = 1;

    protected override void Update() => Transform.LocalRotation += axisZ * speed * Time.deltaTime;
}
