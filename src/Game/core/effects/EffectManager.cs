using Fuzzo.Core.Pools;
using Fuzzo.Core.Singletons;
using Microsoft.Xna.Framework;
using Toybox.Content;

namespace Fuzzo.Core.Effects;

/// <summary>The scene's effects: the death of a character (a blood splash and a flung body).</summary>
public sealed class EffectManager : SceneSingleton<EffectManager>
{
    public Template? vfx_Bomb;

    public void CreateBloodEffect(Vector2 position, bool isSaw, int idSkin, bool botHasSkin)
    {
        var pool = ContentMgr.Instance;
        var blood = pool.GetItem("Blood");
        var death = pool.GetItem<EffDeath>("EffDeath");
        death?.ChangeForce(false, idSkin, botHasSkin);
        if (death != null) death.Transform.Position = position;
        if (blood == null) return;
        blood.Transform.Position = position;
        pool.Despawn(blood, 1.5f);
    }
}
