using Fuzzo.Core.Scenes;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Win;
using Fuzzo.Services.Api;
using Fuzzo.Services.Platform;
using Microsoft.Xna.Framework;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy.Skins;

/// <summary>
/// The skin shop: a hero page and a companion page of slots over a figure that previews the chosen look. Opened from
/// the home screen or from the win screen (then it stands on its own backdrop and stage); closing goes back to where it came from.
/// </summary>
public sealed class SkinShopPopup : BaseUIMenu
{
    /// <summary>Set while the shop was opened from the win screen; forgotten whenever the home scene loads.</summary>
    public static bool showWin
    {
        get => ShowWin.Value;
        set
        {
            SceneLoadManager.LeavingForHome -= ForgetWin;
            if (value) SceneLoadManager.LeavingForHome += ForgetWin;
            ShowWin.Value = value;
        }
    }

    private static readonly HostSlot<bool> ShowWin = new();

    private static void ForgetWin() => showWin = false;

    public GameObject? contentCharacter, conTentFuzzo, homeMenu2;
    public Toggle? charPageToggle, fuzzoPageToggle;
    public Label? txtchar, txtFuzzo;
    public Color colorblack = new(58, 36, 84);
    public int tab;
    public Button? closeBtn;
    public SkinStage? stage;
    private ISkinPreview? _preview;
    private bool _closing;

    /// <summary>The figures this opening dresses: the home screen's, or the shop's own stage.</summary>
    public ISkinPreview Preview => _preview ??= PickPreview();

    protected override void Awake()
    {
        closeBtn?.AddListener(Close);
        if (charPageToggle != null) charPageToggle.OnValueChanged += on => OnPageToggle(charPageToggle, fuzzoPageToggle, on);
        if (fuzzoPageToggle != null) fuzzoPageToggle.OnValueChanged += on => OnPageToggle(fuzzoPageToggle, charPageToggle, on);
    }

    public override void Init(object[]? initParams)
    {
        _closing = false;
        API.InstanceOrNull?.HideBanner();
        _preview = PickPreview();
        homeMenu2?.SetActive(_preview == stage);
        ChangePop();
    }

    private ISkinPreview PickPreview()
    {
        if (!showWin && HomeSkinPreview.Find() is { } home) return new HomeSkinPreview(home);
        return (ISkinPreview?)stage ?? new NoPreview();
    }

    /// <summary>The two page toggles act as one switch: turning one on turns the other off.</summary>
    private void OnPageToggle(Toggle changed, Toggle? other, bool on)
    {
        other?.SetIsOnWithoutNotify(!on);
        ChangePop();
    }

    public void ChangePop()
    {
        var hero = charPageToggle?.IsOn ?? true;
        Preview.ShowMainSkin(hero, false, null);
        contentCharacter?.SetActive(hero);
        conTentFuzzo?.SetActive(!hero);
        tab = hero ? 0 : 1;
        if (txtchar != null) txtchar.Color = hero ? Color.White : colorblack;
        if (txtFuzzo != null) txtFuzzo.Color = hero ? colorblack : Color.White;
        // The open page's tab does nothing when tapped again.
        if (charPageToggle != null) charPageToggle.Interactable = !hero;
        if (fuzzoPageToggle != null) fuzzoPageToggle.Interactable = hero;
    }

    public void ChangeToggle()
    {
        charPageToggle?.SetIsOnWithoutNotify(true);
        fuzzoPageToggle?.SetIsOnWithoutNotify(false);
        ChangePop();
    }

    public void Close()
    {
        if (_closing) return;
        _closing = true;
        PlatformServices.Banner.ShowBanner();
        ScreenKit.CloseAnimated(this, Closed);
    }

    private void Closed()
    {
        var preview = Preview;
        if (LevelObjects.SetShown(true))
        {
            (CanvasManager.IsSpecificUIShown(GlobalUIInfo.WinPopup) as WinPopup)?.ActiveContent(true);
            preview.ShowMainSkin(true, true, null);
            ChangeToggle();
            Pop();
        }
        else
        {
            Pop();
            preview.ShowMainSkin(true, true, null);
            ChangeToggle();
            // A look that was only previewed comes off again.
            preview.ShowSelectedSkin();
            preview.ShowFuzzoSelectedSkin();
            DecoHomeBG.I?.ShowDeco(true);
            CanvasManager.Push(GlobalUIInfo.HomePopup);
        }
        _preview = null;
    }

    public override void HandleSafeChoice() => Close();

    public override Button? DefaultButton => FirstShown(closeBtn);

    /// <summary>A shop built without figures previews nothing.</summary>
    private sealed class NoPreview : ISkinPreview
    {
        public void ShowMainSkin(bool IsShowPlayer, bool playerSit, Action? _callBack) => _callBack?.Invoke();
        public void ShowSkinSelect(int id) { }
        public void ShowFuzzoSkinSelect(int id) { }
        public void ShowSelectedSkin() { }
        public void ShowFuzzoSelectedSkin() { }
        public void Cheer(typeSkin kind) { }
    }
}
