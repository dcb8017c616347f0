using System.Globalization;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.RopeRescue.Actors;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Physics;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.RopeRescue.Cage;

/// <summary>Fuzzo's figure: animations, skin, the pose that hangs it under the rope, and its sorting.</summary>
public sealed class SetAnimationPlayer : Component
{
    /// <summary>Where the figure hangs below the rope point while swinging, for this figure's size.</summary>
    public static readonly Vector2 SwingOffset = new(0.1f, -0.7f);
    /// <summary>The figure is drawn about 2.6 units tall; in the cage it sits about 1.1.</summary>
    public static readonly Vector2 CagedScale = new(0.415f, 0.415f);
    /// <summary>Landed at the hero, turned to face it.</summary>
    public static readonly Vector2 LandedScale = new(-0.415f, 0.415f);
    /// <summary>Centre of the body above the figure's feet, where its collider sits.</summary>
    public static readonly Vector2 BodyCentre = new(0, 0.5f);

    public FigureRenderer skeletonAnimation = null!;
    public int skinID;
    public Collider2D? collider2D;
    public bool botHasSkin;
    public List<Renderer> meshs_foot = new();
    public List<Renderer> mesh_Hand = new();
    public Renderer? mesh_Body;
    public bool hadDie;
    public bool checkAnimIdle;

    public int GetSkinID => skinID;

    protected override void OnEnable()
    {
        var figure = skeletonAnimation?.Figure;
        if (figure == null) return;
        var id = GameData.I?.SkinFuzzoSelectedID ?? 0;
        skinID = id;
        // Skin 12 is the rainbow companion, drawn by its own data set whose only skin is "1".
        if (id == 12) figure.ChangeData(Core.Figures.FuzzoFigure.RainbowData, "1");
        else figure.SetSkin(id.ToString(CultureInfo.InvariantCulture));
        figure.SetSlotsToSetupPose();
        figure.Refresh();
    }

    public void SetAnimation(string name, bool loop, Action? onComplete) => FigurePlayer.Play(skeletonAnimation, name, loop, onComplete);

    public void SetPosPlayerSwing(bool swing)
    {
        var at = swing ? SwingOffset : Vector2.Zero;
        skeletonAnimation.Transform.LocalPosition = at;
        if (collider2D is BoxCollider2D box) box.Offset = at + BodyCentre;
    }

    public void SetLayerSwing()
    {
        foreach (var m in meshs_foot) m.SortingLayerName = "Default";
        foreach (var m in mesh_Hand) m.SortingLayerName = "Default";
        if (mesh_Body != null) mesh_Body.SortingLayerName = "Character";
    }

    public void SetScale() => skeletonAnimation.Transform.LocalScale = LandedScale;

    public void HideSkeleton() => skeletonAnimation.Visible = false;

    public void ChangeLayerShowInUI()
    {
        for (var j = 0; j < meshs_foot.Count; j++) { meshs_foot[j].SortingLayerName = ScreenLayering.ResultFigures; meshs_foot[j].SortingOrder = j + 7; }
        for (var j = 0; j < mesh_Hand.Count; j++) { mesh_Hand[j].SortingLayerName = ScreenLayering.ResultFigures; mesh_Hand[j].SortingOrder = j == 0 ? 1 : j; }
        if (mesh_Body != null) { mesh_Body.SortingLayerName = ScreenLayering.ResultFigures; mesh_Body.SortingOrder = 10; }
    }

    public void Death()
    {
        hadDie = true;
        if (collider2D != null) collider2D.Enabled = false;
        Tweens.Kill(Transform);
        GameObject.Destroy(GameObject, 3);
    }
}
