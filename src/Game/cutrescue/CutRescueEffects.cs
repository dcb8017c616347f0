using Fuzzo.Core.Effects;

namespace Fuzzo.CutRescue;

/// <summary>The pooled effects Cut Rescue takes from the scene's shared pool: cut sparks, landing dust, blasts, smoke and broken props.</summary>
public static class CutRescueEffects
{
    public const string CutEffect = EffectNames.CutEffect;
    public const string GroundedEffect = EffectNames.GroundedEffect;
    public const string Explosion = EffectNames.Explosion;
    public const string Smoke = EffectNames.Smoke;
    public const string ItemCollisionEffect = EffectNames.ItemCollisionEffect;
    public const string BarBreakVFX = EffectNames.BarBreakVFX;
    public const string WheelBreakVFX = EffectNames.WheelBreakVFX;
    public const string BoxBreakVFX = EffectNames.BoxBreakVFX;
}
