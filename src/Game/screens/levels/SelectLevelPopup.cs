/*
 * Fits a fixed set of level pages to the number of levels in the current mode. Init takes the
 * parked pages back from fakeContent, sorts them, parks the surplus again, hides buttons past the
 * last level and then has the scroller recount. Closing plays the animation first and then returns
 * to the home popup.
 */
using Fuzzo.Core.Save;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Home;
using Fuzzo.Screens.Kit;
using Fuzzo.Screens.Routing;
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.UI;

namespace Fuzzo.Screens.Levels;

/// <summary>The paged grid of level buttons (20 to a page) of the mode being played, or of the mixed sequence.</summary>
public sealed class SelectLevelPopup : BaseUIMenu
{
    public const int LevelsPerPage = 20;

    public PageScroller? scrollView;
    public RectTransform? content;
    public GameObject? fakeContent;
    public readonly List<GameObject> pageDots = new();
    public Button? closeButton;
    public int pageCount, levelCount;
    private bool _closing;

    protected override void Awake() => closeButton?.AddListener(CloseClick);

    public override void Init(object[]? initParams)
    {
        // Lets a popup that was closed before be closed again after it is reopened.
        _closing = false;
        if (content == null || fakeContent == null) return;
        // Copied to an array because SetParent changes the child list during the loop.
        foreach (var page in fakeContent.Transform.Children.ToArray())
        {
            page.SetParent(content.Transform, false);
            page.GameObject.SetActive(true);
        }
        // Ordinal order compares character by character, so page names need equal-length numbers:
        // "10" sorts before "2".
        var pages = content.Transform.Children.OrderBy(p => p.GameObject.Name, StringComparer.Ordinal).ToArray();
        levelCount = LevelCount();
        // Rounds up: 40 levels give 2 pages, 41 give 3 and 0 gives none.
        pageCount = (levelCount + LevelsPerPage - 1) / LevelsPerPage;
        for (var i = 0; i < pages.Length; i++)
        {
            // Pages keep their order whatever the holder gave back, so page i sits at slot i.
            pages[i].SetAsLastSibling();
            pages[i].LocalScale = Vector2.One;
            if (i < pageCount) continue;
            pages[i].GameObject.SetActive(false);
            pages[i].SetParent(fakeContent.Transform, false);
        }
        // Inactive buttons are included so that those hidden for a shorter mode come back for a
        // longer one.
        foreach (var item in content.GameObject.GetComponentsInChildren<ItemSelectLevelController>(includeInactive: true))
            item.GameObject.SetActive(item.level <= levelCount);
        for (var i = 0; i < pageDots.Count; i++) pageDots[i].SetActive(i < pageCount);
        // Comes after the pages are switched on or off, since the scroller counts only active
        // ones.
        scrollView?.Recount();
    }

    private static int LevelCount()
    {
        var d = GameData.I!;
        if (PlayRules.IsMixed) return d.NumberMixLevel;
        return ModeCounters.For(d.GameMode)?.Number ?? 0;
    }

    public void CloseClick()
    {
        // Further clicks during the closing animation are ignored, so the home popup is pushed
        // once.
        if (_closing) return;
        _closing = true;
        ScreenKit.CloseAnimated(this, () =>
        {
            Pop();
            DecoHomeBG.I?.ShowDeco(true);
            CanvasManager.Push(GlobalUIInfo.HomePopup);
        });
    }

    public override void HandleSafeChoice() => CloseClick();

    public override Button? DefaultButton => FirstShown(closeButton);
}
