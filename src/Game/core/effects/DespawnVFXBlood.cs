/*
 * Times a pooled object's stay from OnEnable and hands it back through ContentMgr, while
 * checkDespawn is set for as long as a return is pending.
 */
using Fuzzo.Core.Pools;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Core.Effects;

/// <summary>Returns a pooled blood splash after a while; shown again before then, it goes at once.</summary>
public sealed class DespawnVFXBlood : Component
{
    public float timeDelay = 3;
    public bool checkDespawn;
    private Routine? _pending;

    protected override void OnEnable()
    {
        if (checkDespawn)
        {
            DespawnObj();
            return;
        }
        checkDespawn = true;
        _pending = Invoke(DespawnObj, timeDelay);
    }

    protected override void OnDisable()
    {
        if (!checkDespawn) return;
        // Disabling early cancels the timer, so the next enable starts a full wait instead of
        // returning at once.
        _pending?.Stop();
        _pending = null;
        checkDespawn = false;
    }

    private void DespawnObj()
    {
        checkDespawn = false;
        _pending?.Stop();
        _pending = null;
        Transform.SetParent(null);
        ContentMgr.Instance.Despawn(GameObject);
    }
}
