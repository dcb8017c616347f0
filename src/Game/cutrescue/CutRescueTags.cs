/*
 * Gathers the tag strings that the actor and blade code compares colliders against; the shared
 * actor tags alias ActorTags, so both sets keep matching.
 */
using Fuzzo.Core.Actors;

namespace Fuzzo.CutRescue;

/// <summary>The tags Cut Rescue objects are recognised by.</summary>
public static class CutRescueTags
{
    public const string Fuzzo = ActorTags.Fuzzo;
    public const string Player = ActorTags.Player;
    public const string Enemy = ActorTags.Enemy;
    public const string Link = "Link";
    public const string Boom = "Boom";
    public const string WoodBar = "WoodBar";
    public const string PushForce = "PushForce";
    public const string RopeDrag = "RopeDrag";
}
