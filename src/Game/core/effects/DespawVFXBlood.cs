/*
 * Starts a timer when its object is enabled and returns the object to the pool when it ends, with
 * checkDespaw marking a return as pending.
 */
using Fuzzo.Core.Pools;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Core.Effects;

/// <summary>Returns a pooled blood splash after a while; shown again before then, it goes at once.</summary>
public sealed class DespawVFXBlood : Component
{
    public float timeDelay = 3;
    public bool checkDespaw;
    private Routine? _pending;

    protected override void OnEnable()
    {
        if (checkDespaw)
        {
            DespawObj();
            return;
        }
        checkDespaw = true;
        _pending = Invoke(DespawObj, timeDelay);
    }

    protected override void OnDisable()
    {
        if (!checkDespaw) return;
        _pending?.Stop();
        _pending = null;
        checkDespaw = false;
    }

    private void DespawObj()
    {
        // Cleared before the pool call so that an OnDisable raised by it finds nothing left to
        // cancel.
        checkDespaw = false;
        _pending?.Stop();
        _pending = null;
        Transform.SetParent(null);
        ContentMgr.Instance.Despaw(GameObject);
    }
}
