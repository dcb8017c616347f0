namespace Fuzzo.Core.Effects;

/// <summary>The names under which the modes take their pooled effects from the scene's pool.</summary>
public static class EffectNames
{
    public const string Blood = "Blood";
    public const string EffDeath = "EffDeath";
    public const string WaterBoiling = "WaterBoiling";
    public const string Smoke = "Smoke";
    public const string Explosion = "Explosion";
    public const string VFXBomb = "VFXBomb";
    public const string CutEffect = "CutEffect";
    public const string ItemCollisionEffect = "ItemCollisionEffect";
    public const string GroundedEffect = "GroundedEffect";
    public const string BarBreakVFX = "BarBreakVFX";
    public const string WheelBreakVFX = "WheelBreakVFX";
    public const string BoxBreakVFX = "BoxBreakVFX";
    public const string CircleStoneBreakVFX = "CirleStoneBreakVFX";
    public const string BoxWoodBreakVFX = "BoxWoodBreakVFX";

    /// <summary>How many numbered blood splashes there are ("Blood0" to "Blood5").</summary>
    public const int BloodVariants = 6;

    public static string NumberedBlood(int digit) => Blood + digit;
}
