using Fuzzo.Core.Figures;
using Fuzzo.Screens;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Fuzzo.Economy.Skins;

/// <summary>
/// The shop's own hero and companion, standing where the home screen's would, for the shop opened over the win screen
/// (no home screen there). The figure asked for pops in and the other shrinks away; both wear the equipped skins on every showing.
/// </summary>
public sealed class SkinStage : Component, ISkinPreview
{
    private const float PopSeconds = 0.3f;
    private const string HeroIdle = "Mode2/idle", HeroCheer = "Mode2/win1", FuzzoIdle = "idle", FuzzoCheer = "win1";

    public FigureGraphic? hero, fuzzo;
    private bool _heroShown = true;

    protected override void OnEnable()
    {
        ShowSelectedSkin();
        ShowFuzzoSelectedSkin();
        _heroShown = true;
        Place(hero, true);
        Place(fuzzo, false);
    }

    public void ShowMainSkin(bool IsShowPlayer, bool playerSit, Action? _callBack)
    {
        if (IsShowPlayer == _heroShown)
        {
            _callBack?.Invoke();
            return;
        }
        _heroShown = IsShowPlayer;
        var (incoming, outgoing) = IsShowPlayer ? (hero, fuzzo) : (fuzzo, hero);
        if (outgoing != null)
        {
            Tweens.Kill(outgoing.Transform);
            outgoing.Transform.TweenScale(0, PopSeconds * 0.7f).SetEase(Ease.InBack).SetUpdate(true).OnComplete(() => outgoing.GameObject.SetActive(false));
        }
        if (incoming == null)
        {
            _callBack?.Invoke();
            return;
        }
        incoming.GameObject.SetActive(true);
        ScreenKit.PopIn(incoming.Transform, PopSeconds).SetUpdate(true).OnComplete(() => _callBack?.Invoke());
    }

    public void ShowSkinSelect(int id)
    {
        MixSkinManager.SetSkinSkeletonGraphic(hero, MixSkinManager.HeroSkinName(id));
        hero?.Figure?.SetSlotsToSetupPose();
    }

    public void ShowFuzzoSkinSelect(int id)
    {
        MixSkinManager.SetSkinFuzzo(fuzzo, id);
        // Switching to or from the rainbow rig clears its animation.
        if (fuzzo?.Figure is { } f && f.Tracks.Current(0) == null && f.HasAnimation(FuzzoIdle)) f.SetAnimation(0, FuzzoIdle, true);
    }

    public void ShowSelectedSkin() => ShowSkinSelect(Core.Save.GameData.I!.SkinSelectedID);

    public void ShowFuzzoSelectedSkin() => ShowFuzzoSkinSelect(Core.Save.GameData.I!.SkinFuzzoSelectedID);

    public void Cheer(typeSkin kind)
    {
        if (kind == typeSkin.Character) PreviewCheer.Play(hero, HeroCheer, HeroIdle);
        else PreviewCheer.Play(fuzzo, FuzzoCheer, FuzzoIdle);
    }

    /// <summary>Whether the hero (rather than the companion) is the one in view.</summary>
    public bool HeroShown => _heroShown;

    private static void Place(FigureGraphic? figure, bool shown)
    {
        if (figure == null) return;
        Tweens.Kill(figure.Transform);
        figure.Transform.LocalScale = Vector2.One;
        figure.GameObject.SetActive(shown);
        var f = figure.Figure;
        var idle = f != null && f.HasAnimation(HeroIdle) ? HeroIdle : FuzzoIdle;
        if (f != null && f.HasAnimation(idle)) f.SetAnimation(0, idle, true);
    }
}
