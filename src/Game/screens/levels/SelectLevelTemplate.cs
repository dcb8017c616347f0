/*
 * Builds the level-choice popup in code and fills the SelectLevelPopup fields with what it made.
 * Register hands Build to ScreenKit. Build makes the panel, then a viewport whose PageScroller
 * moves one content rect, and calls Page ten times to fill that rect; Page places the grid and
 * calls LevelButton for each cell. The dots and the arrows share the same scroller: the arrows
 * tell it where to go, and its OnPageChanged callback recolours the dots.
 */
using System.Globalization;
using Fuzzo.Core.Art;
using Fuzzo.Core.Audio;
using Fuzzo.Core.UI;
using Fuzzo.Screens.Kit;
using Microsoft.Xna.Framework;
using Toybox.UI;

namespace Fuzzo.Screens.Levels;

/// <summary>Layout of the level grid: pages of 4 × 5 level buttons in a paging scroller, page dots and arrows.</summary>
public static class SelectLevelTemplate
{
    /// <summary>Enough pages for the longest progression (200 mixed levels).</summary>
    public const int Pages = 10;
    /// <summary>
    /// Rows only sizes the grid in Page; the loop there runs to SelectLevelPopup.LevelsPerPage.
    /// Keep that count equal to Columns × Rows (20), or the buttons no longer fill the block
    /// centred on the page.
    /// </summary>
    private const int Columns = 4, Rows = 5;
    /// <summary>
    /// PageWidth goes to the scroller and is 80 more than the 920-wide page rects. Cell and Gap
    /// give a grid of 812 × 1020, which fits inside a 920 × 1180 page.
    /// </summary>
    private const float PageWidth = 1000, Cell = 188, Gap = 20;

    public static void Register() => ScreenKit.Register<SelectLevelPopup>(GlobalUIInfo.SelectLevelPopup, eUILayer.Popup, Build);

    private static void Build(SelectLevelPopup popup, RectTransform root)
    {
        var panel = ScreenKit.Popup(popup, root, new Vector2(980, 1480), "LEVELS", -20);
        popup.closeButton = ScreenKit.Round(panel.Transform, "Close", new Vector2(1, 1), new Vector2(-20, -10), 110, ButtonColor.Red, GlyphIcons.Close, () => { });

        var viewport = UiFactory.Rect("Viewport", panel.Transform, new Vector2(0.5f, 0.52f), Vector2.Zero, new Vector2(920, 1180));
        UiFactory.Image(viewport, Color.Transparent);
        var content = UiFactory.Rect("Content", viewport.Transform);
        content.Fill();
        var scroller = viewport.GameObject.AddComponent<PageScroller>();
        scroller.content = content;
        scroller.pageWidth = PageWidth;
        var hidden = UiFactory.Rect("Hidden", panel.Transform);
        hidden.GameObject.SetActive(false);
        popup.scrollView = scroller;
        popup.content = content;
        popup.fakeContent = hidden.GameObject;

        for (var p = 0; p < Pages; p++) Page(content, p);

        var dots = UiFactory.Rect("Dots", panel.Transform, new Vector2(0.5f, 0.065f), Vector2.Zero, new Vector2(Pages * 44, 40));
        var dotImages = new List<Image>();
        for (var i = 0; i < Pages; i++)
        {
            // Each dot owns a 44-wide slot and sits at its middle, so the offsets run from 22 to
            // 418 across the 440-wide strip.
            var dot = UiFactory.Rect("Dot" + i, dots.Transform, new Vector2(0, 0.5f), new Vector2(22 + i * 44, 0), new Vector2(30));
            var image = UiFactory.Art(dot, InterfaceKit.RoundButton(ButtonColor.Grey));
            image.RaycastTarget = false;
            dotImages.Add(image);
            popup.pageDots.Add(dot.GameObject);
        }
        // Repaints the whole row, so the dot left behind turns grey without the previous page
        // being remembered. The dots are built grey, and orange appears only once this callback
        // runs.
        scroller.OnPageChanged = page =>
        {
            for (var i = 0; i < dotImages.Count; i++)
                Fuzzo.Core.Art.ArtLibrary.Sliced(InterfaceKit.RoundButton(i == page ? ButtonColor.Orange : ButtonColor.Grey)).ApplyTo(dotImages[i]);
        };
        // CurrentPage is read at the click, not at build time. The Play glyph serves both arrows,
        // so this one is turned by 180 degrees.
        ScreenKit.Round(panel.Transform, "Previous", new Vector2(0, 0.52f), new Vector2(-10, 0), 110, ButtonColor.Blue, GlyphIcons.Play, () => scroller.GoTo(scroller.CurrentPage - 1))
            .Transform.LocalRotation = 180;
        ScreenKit.Round(panel.Transform, "Next", new Vector2(1, 0.52f), new Vector2(10, 0), 110, ButtonColor.Blue, GlyphIcons.Play, () => scroller.GoTo(scroller.CurrentPage + 1));
    }

    private static void Page(RectTransform content, int index)
    {
        var page = UiFactory.Rect("Page" + index.ToString("00", CultureInfo.InvariantCulture), content.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(920, 1180));
        var width = Columns * Cell + (Columns - 1) * Gap;
        var height = Rows * Cell + (Rows - 1) * Gap;
        for (var i = 0; i < SelectLevelPopup.LevelsPerPage; i++)
        {
            var (row, col) = (i / Columns, i % Columns);
            // Offsets are from the page's centre with y falling row by row. Cell 0 is at (-312,
            // 416); i = 6 is row 1, column 2, which gives (104, 208).
            var position = new Vector2(-width / 2 + Cell / 2 + col * (Cell + Gap), height / 2 - Cell / 2 - row * (Cell + Gap));
            // Level numbers start at 1 and run on across pages: page 1 begins at LevelsPerPage +
            // 1.
            LevelButton(page, index * SelectLevelPopup.LevelsPerPage + i + 1, position);
        }
    }

    private static void LevelButton(RectTransform page, int level, Vector2 position)
    {
        var rect = UiFactory.Rect("Level" + level.ToString(CultureInfo.InvariantCulture), page.Transform, new Vector2(0.5f), position, new Vector2(Cell));
        var item = rect.GameObject.AddComponent<ItemSelectLevelController>();
        item.level = level;
        item.frameAvatarImage = UiFactory.Art(rect, LevelFrames.Of(LevelFrameState.Open));
        item.playBtn = rect.GameObject.AddComponent<Button>();
        rect.GameObject.AddComponent<ButtonScaler>();
        var text = UiFactory.Rect("Number", rect.Transform, new Vector2(0.5f), new Vector2(0, 8), new Vector2(Cell, Cell * 0.6f));
        item.levelText = UiFactory.Label(text, level.ToString(CultureInfo.InvariantCulture), 72, Color.White, 5);
        var lockRect = UiFactory.Rect("Lock", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(Cell * 0.5f));
        // A new button starts in the open look, with its lock hidden; the item keeps both
        // references so that its state can be changed later.
        lockRect.GameObject.SetActive(false);
        item.iconLock = lockRect.GameObject;
    }
}
