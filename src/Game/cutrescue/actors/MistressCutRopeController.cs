/*
 * Keeps the hero standing until Fuzzo decides the outcome: FuzzoCutRopeBase calls Win when it
 * touches the hero and Dead when it dies itself. Start sets canAim and either call clears it, so a
 * hero who has won cannot die afterwards. Until then, OnTriggerEnter2D turns the hero toward
 * Fuzzo.
 */
using System.Globalization;
using Fuzzo.Core;
using Fuzzo.Core.Actors;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.Text;
using Fuzzo.CutRescue.Flow;
using Toybox.Physics;
using Toybox.Scenes;

namespace Fuzzo.CutRescue.Actors;

/// <summary>The hero of a Cut Rescue level: waits where it stands, turns toward Fuzzo, cheers at a win, falls at a death.</summary>
public sealed class MistressCutRopeController : FacingActor, ITriggerHandler
{
    public CharacterAnimationController? animationController;
    public bool canAim;
    public CircleCollider2D? groundCollider;
    public bool isDead;
    public BoxCollider2D? myCollider;
    public Rigidbody2D? myRigidbody;
    public TextEffect? textEff;

    public MistressCutRopeController() : base(0.25f) { }

    protected override void Awake() => this.ListenWhileEnabled(EventID.UpdateSkin, (_, _) => ApplySkin());

    /// <summary>
    /// A skin change sent while disabled is missed by the listener, so the skin is applied again on
    /// each enable.
    /// </summary>
    protected override void OnEnable() => ApplySkin();

    protected override void Start()
    {
        canAim = true;
        SetScale();
        animationController?.SetAnimation("Mode2/idle", true);
    }

    private void ApplySkin()
    {
        // Without a valid GameData the figure keeps the look it has.
        if (GameData.IsInstanceValid()) SetSkin(GameData.I!.SkinSelectedID);
    }

    public void SetSkin(int id) => animationController?.SetSkin(id.ToString(CultureInfo.InvariantCulture));

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != CutRescueTags.Fuzzo || isDead) return;
        // A hero at X 5 with Fuzzo at X 2 faces left.
        facingLeft = Transform.Position.X > other.Transform.Position.X;
        SetScale();
    }

    public void Win()
    {
        canAim = false;
        if (myRigidbody != null) myRigidbody.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        textEff?.ShowEffect();
        animationController?.SetAnimation("Mode2/win" + GameRandom.Range(1, 9).ToString(CultureInfo.InvariantCulture), true);
    }

    public void Dead()
    {
        if (!canAim || isDead) return;
        isDead = true;
        canAim = false;
        GameObject.Layer = CutRescueLayers.Dead;
        if (groundCollider != null) groundCollider.GameObject.Layer = CutRescueLayers.Dead;
        if (myCollider != null) myCollider.Enabled = false;
        // Out of whatever it stood on, but still inside the level, so it goes when the level goes.
        var level = GetComponentInParent<LevelCutRopeController>();
        if (level != null && Transform.Parent != level.Transform) Transform.SetParent(level.Transform, true);
        if (myRigidbody != null)
        {
            // A body of another type would not fall once detached; Dynamic lets gravity pull it
            // down, with X and rotation frozen so that it drops straight.
            myRigidbody.BodyType = RigidbodyType2D.Dynamic;
            myRigidbody.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        }
        // The loop starts from the fall's completion, so the fall plays through once first.
        animationController?.SetAnimation("Mode2/lose2", false, 1, () => animationController?.SetAnimation("Mode2/lose2_loop", true));
    }

    public void SetSortingLayer(string layer) => animationController?.SetSortingLayer(layer);
}
