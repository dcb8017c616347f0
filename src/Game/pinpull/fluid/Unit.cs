using Fuzzo.Core.Effects;
using Fuzzo.PinPull.Flow;
using Fuzzo.PinPull.Hazards;
using Microsoft.Xna.Framework;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.PinPull.Fluid;

/// <summary>
/// One particle of a fluid or of a coin pile: a small solid circle that flows. What it meets comes from the
/// <see cref="FluidField"/> pass, by its sense layer; landing sounds come from the change of speed, so particles need
/// no contact reports and no sensors. Particles are never swept by the solver: they fall no faster than one radius
/// a step, which no wall of a level is thin enough to let through.
/// </summary>
public class Unit : Component
{
    public SpriteRenderer? spriteRender;
    public Rigidbody2D myBody = null!;
    public CircleCollider2D myCollider = null!;
    public int senseLayer;
    public float stoneFriction = 0.8f;
    public bool isStone { get; private set; }
    private float _lastVy;

    protected virtual string? LandingSound => null;

    protected override void OnEnable() => FluidField.InstanceOrNull?.Add(this);

    protected override void OnDisable() => FluidField.InstanceOrNull?.Remove(this);

    /// <summary>The field found this particle within reach of <paramref name="other"/>.</summary>
    public void Sense(Collider2D other) => Touch(other);

    protected virtual void Touch(Collider2D other) { }

    /// <summary>Run by the field before each physics step: caps the speed and hears a landing.</summary>
    internal void BeforeStep()
    {
        var velocity = myBody.Velocity;
        var cap = myCollider.Radius / Time.fixedDeltaTime;
        if (velocity.LengthSquared() > cap * cap) myBody.Velocity = velocity = velocity * (cap / velocity.Length());
        var vy = velocity.Y;
        if (_lastVy <= -2 && vy > _lastVy * 0.5f)
        {
            var sound = isStone ? "StoneHit" : LandingSound;
            if (sound != null) Feedback.Sound(sound);
        }
        _lastVy = vy;
    }

    public void ChangeStone()
    {
        if (isStone) return;
        isStone = true;
        GameObject.Layer = PinPullLayers.Default;
        myCollider.Friction = stoneFriction;
        myCollider.Bounciness = 0;
        myBody.GravityScale = 2;
        myCollider.IsTrigger = false;
        Invoke(SetStatusForChangeStone, 0.1f);
    }

    public virtual void SetStatusForChangeStone()
    {
        GameObject.Tag = Tags.Stone;
        senseLayer = PinPullLayers.SenseStone;
        Feedback.Effect("WaterBoiling", Transform.Position, 2);
        Feedback.Sound("WaterBoiling");
    }
}

/// <summary>A water or lava particle, which turns to stone where the two meet.</summary>
public abstract class StoneFluid : Unit
{
    public GameObject? fluidChildObject;
    public GameObject? stoneObject;

    public void SetupStart()
    {
        fluidChildObject?.SetActive(true);
        stoneObject?.SetActive(false);
    }

    public override void SetStatusForChangeStone()
    {
        base.SetStatusForChangeStone();
        fluidChildObject?.SetActive(false);
        stoneObject?.SetActive(true);
    }
}

/// <summary>Water: harmless, and it turns lava and itself to stone.</summary>
public sealed class WaterController : StoneFluid
{
    protected override string LandingSound => "WaterHit";

    protected override void Touch(Collider2D other)
    {
        if (!isStone && (other.CompareTagOf(Tags.Stone) || other.CompareTagOf(Tags.Larva))) ChangeStone();
    }
}

/// <summary>Lava: burns whoever it touches until it has turned to stone.</summary>
public sealed class LavaController : StoneFluid
{
    protected override string LandingSound => "LarvaHit";

    protected override void Touch(Collider2D other)
    {
        if (isStone) return;
        if (other.CompareTagOf(Tags.Stone) || other.CompareTagOf(Tags.Water)) { ChangeStone(); return; }
        HazardRules.Strike(other, TypeCharacterPinPullDie.Larva, TypeEnemyPinPullDie.Larva);
    }
}

/// <summary>Acid gas: drifts up and kills whoever it reaches.</summary>
public sealed class GasController : Unit
{
    protected override void Touch(Collider2D other) => HazardRules.Strike(other, TypeCharacterPinPullDie.Acid, TypeEnemyPinPullDie.Acid);
}

/// <summary>Frost: freezes whoever it reaches, and its whole body melts away on a victim, water or lava.</summary>
public sealed class FrostController : Unit
{
    protected override void Touch(Collider2D other)
    {
        var melt = HazardRules.Strike(other, TypeCharacterPinPullDie.Frost, TypeEnemyPinPullDie.Frost)
            || other.CompareTagOf(Tags.Larva) || other.CompareTagOf(Tags.Water);
        if (melt) (Transform.Parent?.GameObject ?? GameObject).SetActive(false);
    }
}

/// <summary>A coin of a pile: wins when it reaches a hero no enemy is after, melts in lava.</summary>
public sealed class CoinIngamePinPull : Unit
{
    public Sprite[] listSpriteCoin = [];
    protected override string LandingSound => "CoinHit";

    public void RandomSprite()
    {
        if (spriteRender != null && listSpriteCoin.Length > 0) spriteRender.Sprite = listSpriteCoin[LevelPinPullManager.LevelRandom.Next(listSpriteCoin.Length)];
    }

    protected override void Touch(Collider2D other)
    {
        if (HazardRules.Playing)
        {
            if (other.CompareTagOf(Tags.Player))
            {
                var hero = LevelPinPullManager.InstanceOrNull?.charBase;
                if (hero == null || hero.isDead || !hero.CanTarget()) return;
                hero.typeCollisionWin = TypeCollisionWin.Coin;
                hero.Win();
                GamePinPullManager.Instance.Win(3);
            }
            else if (other.CompareTagOf(Tags.Larva))
            {
                LevelPinPullManager.InstanceOrNull?.charBase?.Lose();
                GamePinPullManager.Instance.Lose();
                Melt();
            }
        }
        else if (other.CompareTagOf(Tags.Larva)) Melt();
    }

    private void Melt()
    {
        Feedback.Sound("WaterBoiling");
        GameObject.SetActive(false);
    }
}
