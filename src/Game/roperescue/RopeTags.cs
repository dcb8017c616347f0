namespace Fuzzo.RopeRescue;

/// <summary>The object tags the mode recognises things by.</summary>
public static class RopeTags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Fuzzo = "Fuzzo";
    public const string HoldItem = "HoldItem";
    public const string BossRope = "BossRope";
    public const string Boom = "Boom";
}
