using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Boss;

/// <summary>One map of a boss level: where the camera stands, where the hero walks to and where the boss goes.</summary>
public sealed class MapBossInfo
{
    public Transform? transCamera;
    public List<Transform> transCharMove = new();
    public List<Transform> transBossMove = new();
}
