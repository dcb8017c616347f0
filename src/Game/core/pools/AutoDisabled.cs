using Toybox.Scenes;

namespace Fuzzo.Core.Pools;

/// <summary>Returns its object (or its parent) to the pool at the end of an effect.</summary>
public sealed class AutoDisabled : Component
{
    public void DisabledMe() => ContentMgr.Instance.Despawn(GameObject);

    public void DisabledParentMe()
    {
        if (Transform.Parent != null) ContentMgr.Instance.Despawn(Transform.Parent.GameObject);
    }
}
