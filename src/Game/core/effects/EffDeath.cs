/*
 * Throws a pooled body with random spin and impulse, dresses its figure in a death skin and hands
 * it back to the pool. ChangeForce starts each flight and schedules the return; a routine applies
 * the skin once the figure exists. Meanwhile FixedUpdate caps the spin, and ScaleEff, called from
 * an animation event, tweens the size. ReloadLevel ends the flight early.
 */
using System.Collections;
using Fuzzo.Core.Figures;
using Fuzzo.Core.Pools;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Physics;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.Tweens;

namespace Fuzzo.Core.Effects;

/// <summary>A dying person flung up and spinning, shrinking away; a pooled effect with a body and a figure.</summary>
public sealed class EffDeath : Component
{
    private static readonly Vector2[] Directions = [new(1, 1), new(0, 1), new(-1, 1)];

    public Rigidbody2D? rigidbody2;
    public FigureRenderer? skeleton;
    public float timeFly;
    public float force = 3;
    public bool _isSaw;
    public bool stopFly;
    /// <summary>
    /// Two ranges in order: lowest and highest sideways strength, then lowest and highest upward
    /// strength.
    /// </summary>
    public float[] valueAddFore = [3, 9, 3, 9];

    /// <summary>The skin the effect ended up wearing, for tests and the contact sheet.</summary>
    public string AppliedSkin { get; private set; } = "";

    public void ChangeForce(bool isSaw, int id, bool botHasSkin)
    {
        rigidbody2 ??= GetComponent<Rigidbody2D>();
        skeleton ??= GetComponent<FigureRenderer>();
        if (rigidbody2 != null)
        {
            rigidbody2.BodyType = RigidbodyType2D.Dynamic;
            // A pooled body may still carry motion from its last flight, which would add to the
            // new impulse.
            rigidbody2.Velocity = Vector2.Zero;
            rigidbody2.AngularVelocity = 0;
            var torque = GameRandom.Range(600, 900) * (GameRandom.Shared.NextDouble() < 0.5 ? -1 : 1);
            rigidbody2.AddTorque(torque, ForceMode2D.Impulse);
            rigidbody2.GravityScale = 1;
            var dir = Directions[GameRandom.Range(0, Directions.Length)];
            var impulse = new Vector2(dir.X * GameRandom.Range(valueAddFore[0], valueAddFore[1]), dir.Y * GameRandom.Range(valueAddFore[2], valueAddFore[3]));
            rigidbody2.AddForce(impulse, ForceMode2D.Impulse);
        }
        timeFly = 1;
        ContentMgr.Instance.Despawn(GameObject, 4);
        // Without its own skin, id 8 gets Bot7To10DeadPath and id 3 gets CharacterDeadPath; with
        // one, the id is appended to BotDeadPathSkin.
        StartRoutine(ApplySkinWhenReady(SkinFor(id, botHasSkin)));
    }

    /// <summary>The people's skin path for a skin id.</summary>
    public static string SkinFor(int id, bool botHasSkin) =>
        botHasSkin ? CharacterSkinPath.BotDeadPathSkin + id
        : id >= 7 ? CharacterSkinPath.Bot7To10DeadPath
        : id == 3 ? CharacterSkinPath.CharacterDeadPath
        : CharacterSkinPath.Bot1To6DeadPath;

    private IEnumerator ApplySkinWhenReady(string skin)
    {
        while (skeleton?.Figure == null) yield return null;
        skeleton.Figure.SetSkin(skin);
        AppliedSkin = skin;
    }

    protected override void FixedUpdate()
    {
        if (rigidbody2 == null) return;
        // Spin stays within 100 either way whatever the torque gave: 250 becomes 100.
        rigidbody2.AngularVelocity = Math.Clamp(rigidbody2.AngularVelocity, -100, 100);
    }

    /// <summary>Animation event: shrink away over a long random time, flying longer for some sizes.</summary>
    public void ScaleEff()
    {
        var r = GameRandom.Range(0.1f, 1.5f);
        // A target of 0.3 or 1.4 redraws timeFly, while 0.9 leaves it as it was.
        if (r < 0.5f || r > 1.3f) timeFly = GameRandom.Range(1.5f, 3.5f);
        Transform.TweenScale(r, GameRandom.Range(7f, 15f));
    }

    public void ReloadLevel()
    {
        // A tween left running would overwrite the scale reset below.
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector2.One;
        ContentMgr.Instance.Despawn(GameObject);
    }
}
