using Fuzzo.Core.Audio;
using Fuzzo.Core.Pools;
using Fuzzo.Core.Save;
using Microsoft.Xna.Framework;

namespace Fuzzo.Core.Effects;

/// <summary>
/// Sounds, haptics and pooled effects of the level; each is skipped when its service is absent. The tests ask
/// whether the service has woken rather than looking it up, as a look-up of a missing one scans the scene on every call.
/// </summary>
public static class Feedback
{
    public static void Sound(string name)
    {
        if (AudioManager.Exists()) AudioManager.Instance.Shot(name, 1);
    }

    public static void Haptic()
    {
        if (GameData.IsInstanceValid() && GameData.I!.Vibrate && VibrationManager.Exists()) VibrationManager.Instance.Vibrate(HapticType.MediumImpact);
    }

    /// <summary>Places a pooled effect and returns it to the pool after <paramref name="seconds"/>.</summary>
    public static void Effect(string item, Vector2 at, float seconds)
    {
        if (!ContentMgr.Exists()) return;
        var pool = ContentMgr.Instance;
        var go = pool.GetItem(item, at);
        if (go != null) pool.Despawn(go, seconds);
    }
}
