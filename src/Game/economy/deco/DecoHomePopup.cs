using System.Globalization;
using Fuzzo.Core.Art;
using Fuzzo.Core.Events;
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Screens;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Kit;
using Toybox;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Economy.Deco;

/// <summary>
/// The decoration shop over the room: a tab per furnishing, one card per variant, and a collection view of what is
/// owned. While it is shown the room's points are up and the banner is away; closing it returns to the home popup.
/// </summary>
public sealed class DecoHomePopup : BaseUIMenu
{
    public GameObject? contentDecoration, contentCollection;
    public readonly List<ItemDecoUI> listItemDecorations = new();
    public string[] iconWalls = [], iconShelves = [], iconChairs = [], iconTVs = [], iconPictures = [], iconLights = [];
    public Button? closeButton;
    /// <summary>The tabs, one per <see cref="DecoType"/> (the last opens the collection view), and their faces.</summary>
    public readonly List<(DecoType Type, Button Button, Image Face)> tabs = new();
    /// <summary>The collection view's owned counts, one per furnishing.</summary>
    public readonly List<(DecoType Type, Label Count)> collectionCounts = new();
    public DecoType shownType = DecoType.Wall;
    private static readonly Microsoft.Xna.Framework.Color Complete = new(62, 168, 60);
    private bool _closing, _showing;

    protected override void Awake()
    {
        closeButton?.AddListener(ClosePopup);
        foreach (var (type, button, _) in tabs) button.AddListener(() => TabClick(type));
        this.ListenWhileEnabled(EventID.InitDataDecoUI, OnInitDataDecoUI);
        this.ListenWhileEnabled(EventID.DecorItemTap, OnDecorItemTap);
    }

    protected override void OnDisable()
    {
        if (_showing && DecoHomeBG.I is { } room) room.decoHomePopupDisplayed = false;
        _showing = false;
    }

    /// <summary>Every opening, from the home button or from a point in the room, shows the points and hides the banner.</summary>
    public override void Init(object[]? initParams)
    {
        _closing = false;
        // The stack opens a second instance of a screen pushed while it is open (the home's button stays tappable
        // beside the shop): the shop already up keeps the screen, and the furnishing posted next refills it.
        if (CanvasManager.GetAllOpenedUI().Any(m => m != this && m is DecoHomePopup))
        {
            Pop();
            return;
        }
        _showing = true;
        if (DecoHomeBG.I is { } room)
        {
            room.decoHomePopupDisplayed = true;
            room.ShowButtonPoints(true);
        }
        DecoBanner.Hide();
        SetActiveView(true);
        SetData(shownType);
    }

    private void OnInitDataDecoUI(Component? sender, object? param)
    {
        if (param is DecoType type) SetData(type);
        else Log.Warning($"InitDataDecoUI without a furnishing ({param})");
    }

    private void OnDecorItemTap(Component? sender, object? param) => RefreshCollection();

    private void TabClick(DecoType type)
    {
        if (type == DecoType.Collections) SetActiveView(false);
        else EventDispatcher.PostEvent(EventID.InitDataDecoUI, this, type);
    }

    /// <summary>Fills the cards with the variants of <paramref name="type"/>; the collection has no variants and opens its view.</summary>
    public void SetData(DecoType type)
    {
        if (type == DecoType.Collections)
        {
            SetActiveView(false);
            return;
        }
        SetActiveView(true);
        shownType = type;
        var icons = IconsOf(type);
        for (var i = 0; i < listItemDecorations.Count; i++)
            listItemDecorations[i].InitData(type, i, i < icons.Length ? icons[i] : null);
        HighlightTab(type);
    }

    public string[] IconsOf(DecoType type) => type switch
    {
        DecoType.Wall => iconWalls,
        DecoType.Shelf => iconShelves,
        DecoType.TV => iconTVs,
        DecoType.Picture => iconPictures,
        DecoType.Light => iconLights,
        _ => iconChairs,
    };

    public void SetActiveView(bool isDeco)
    {
        contentDecoration?.SetActive(isDeco);
        contentCollection?.SetActive(!isDeco);
        if (isDeco) HighlightTab(shownType);
        else
        {
            HighlightTab(DecoType.Collections);
            RefreshCollection();
        }
    }

    private void HighlightTab(DecoType type)
    {
        foreach (var (tabType, button, face) in tabs)
        {
            ArtLibrary.Sliced(InterfaceKit.RoundButton(tabType == type ? ButtonColor.Orange : ButtonColor.Blue)).ApplyTo(face);
            button.Transform.LocalScale = new Microsoft.Xna.Framework.Vector2(tabType == type ? 1.12f : 1);
        }
    }

    private void RefreshCollection()
    {
        if (!GameData.IsInstanceValid()) return;
        foreach (var (type, count) in collectionCounts)
        {
            var variants = IconsOf(type).Length;
            var owned = Enumerable.Range(0, variants).Count(id => GameData.I!.IsUnlockDeco(type, id));
            count.Text = owned.ToString(CultureInfo.InvariantCulture) + "/" + variants.ToString(CultureInfo.InvariantCulture);
            count.Color = owned == variants ? Complete : UiFactory.Ink;
        }
    }

    /// <summary>Back to the home popup: the banner returns, the points go.</summary>
    public void ClosePopup()
    {
        if (_closing) return;
        _closing = true;
        ScreenKit.CloseAnimated(this, () =>
        {
            DecoBanner.Show();
            DecoHomeBG.I?.ShowButtonPoints(false);
            CanvasManager.Push(GlobalUIInfo.HomePopup);
            Pop();
        });
    }

    public override void HandleSafeChoice() => ClosePopup();

    public override Button? DefaultButton => FirstShown(closeButton);
}
