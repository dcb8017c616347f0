using Fuzzo.Core.Actors;

namespace Fuzzo.RopeRescue;

/// <summary>The object tags the mode recognises things by.</summary>
public static class RopeTags
{
    public const string Player = ActorTags.Player;
    public const string Enemy = ActorTags.Enemy;
    public const string Fuzzo = ActorTags.Fuzzo;
    public const string HoldItem = "HoldItem";
    public const string BossRope = "BossRope";
    public const string Boom = "Boom";
}
