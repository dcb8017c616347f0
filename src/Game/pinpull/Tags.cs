/*
 * Holds the tag names by which the level's objects tell each other apart, with short tests for
 * colliders and components. CompareTagOf reads the tag of the collider's own object, while Owner
 * also climbs to the parents, so a collider can be matched by tag first and then resolved to the
 * actor above it.
 */
using Fuzzo.Core.Actors;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.PinPull;

/// <summary>Tag tests on colliders: a collider speaks for its own object's tag.</summary>
public static class Tags
{
    public const string Player = ActorTags.Player;
    public const string Enemy = ActorTags.Enemy;
    public const string FuzzoPinPull = ActorTags.FuzzoPinPull;
    public const string Coin = "Coin";
    public const string Chest = "Chest";
    public const string Water = "Water";
    public const string Larva = "Larva";
    public const string Stone = "Stone";
    public const string Gas = "Gas";
    public const string Frost = "Frost";
    public const string Link = "Link";
    public const string Obstacle = "Obstacle";
    public const string PushForce = "PushForce";
    public const string WoodBar = "WoodBar";
    public const string StickBarrie = "StickBarrie";
    public const string StickBarrieMoveTrack = "StickBarrieMoveTrack";
    public const string StickBarrieMoveTrackPhysic = "StickBarrieMoveTrackPhysic";

    public static bool CompareTagOf(this Collider2D collider, string tag) => collider.GameObject.Tag == tag;

    /// <summary>The component of <typeparamref name="T"/> on the collider's object or one of its parents.</summary>
    public static T? Owner<T>(this Collider2D collider) where T : class => collider.GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Accepts null and answers false. A destroyed component can still be held by a non-null
    /// reference, so both tests are needed before using a stored one.
    /// </summary>
    public static bool IsAlive(this Component? c) => c != null && !c.IsDestroyed;
}
