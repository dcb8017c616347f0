/*
 * Places the active children of the content side by side, all from a single offset. Dragging,
 * snapping and direct jumps all end in Apply, which stores the offset, moves the pages and decides
 * which are visible. Recount has to run after pages are added, removed or switched on or off,
 * because the drag limits and GoTo depend on PageCount.
 */
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;
using Toybox.UI;

namespace Fuzzo.Screens.Levels;

/// <summary>
/// A horizontal scroller of whole pages: a drag moves the pages with the pointer and the release snaps to the nearest
/// page (or the next one after a quick flick). Only the page in view and, while moving, its neighbours are shown.
/// </summary>
public sealed class PageScroller : Component, IDragTarget
{
    private const float SnapSeconds = 0.25f;
    private const float FlickPixels = 120;

    public RectTransform? content;
    public float pageWidth = 1000;
    public Action<int>? OnPageChanged;
    /// <summary>
    /// Zero at the first page and one page width lower for each further page: page 2 at width 1000
    /// rests at -2000.
    /// </summary>
    private float _offset;
    private float _dragStartOffset;
    private bool _moving;

    public int CurrentPage { get; private set; }
    public int PageCount { get; private set; }

    /// <summary>Counts the active pages under <see cref="content"/> again and shows the first one.</summary>
    public void Recount()
    {
        PageCount = content == null ? 0 : content.Transform.Children.Count(c => c.GameObject.ActiveSelf);
        GoTo(0, animate: false);
    }

    public void GoTo(int page, bool animate = true)
    {
        // With no pages the inner Max keeps the upper bound at 0, so the page becomes 0.
        CurrentPage = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        var target = -CurrentPage * pageWidth;
        // A snap still running would go on writing its own offset over the new one.
        Tweens.Kill(this);
        if (!animate)
        {
            Apply(target, moving: false);
        }
        else
        {
            _moving = true;
            Tweens.Float(_offset, target, SnapSeconds, x => Apply(x, moving: true), this).SetEase(Ease.OutQuad).SetUpdate(true)
                .OnComplete(() => Apply(target, moving: false));
        }
        // Raised when the snap starts, not when it ends, and also when the page stays the same.
        OnPageChanged?.Invoke(CurrentPage);
    }

    public void OnBeginDrag(UiPointer p)
    {
        // Stopping the snap lets a drag take hold of the pages in mid-movement, from the offset
        // they have reached.
        Tweens.Kill(this);
        _dragStartOffset = _offset;
    }

    public void OnDrag(UiPointer p)
    {
        var dragged = p.Position.X - p.PressPosition.X;
        var max = -(PageCount - 1) * pageWidth;
        // The pages may be pulled a quarter page past either end: three pages of 1000 allow -2250
        // to 250.
        Apply(Math.Clamp(_dragStartOffset + dragged, max - pageWidth * 0.25f, pageWidth * 0.25f), moving: true);
    }

    public void OnEndDrag(UiPointer p)
    {
        var dragged = p.Position.X - p.PressPosition.X;
        // Beyond 120 pixels only the direction counts: -200 goes one page on, 200 one back.
        // Shorter drags round the offset, so -1050 gives page 1.
        var page = MathF.Abs(dragged) > FlickPixels ? CurrentPage - Math.Sign(dragged) : (int)MathF.Round(-_offset / pageWidth);
        GoTo(page);
    }

    private void Apply(float offset, bool moving)
    {
        _offset = offset;
        _moving = moving;
        if (content == null) return;
        var i = 0;
        foreach (var child in content.Transform.Children)
        {
            var rect = child.GameObject.GetComponent<RectTransform>();
            // Inactive pages are skipped without advancing i, so they leave no gap.
            if (rect == null || !child.GameObject.ActiveSelf) continue;
            rect.AnchoredPosition = new Vector2(i * pageWidth + offset, rect.AnchoredPosition.Y);
            var visible = _moving ? MathF.Abs(i * pageWidth + offset) < pageWidth * 1.1f : i == CurrentPage;
            var group = child.GameObject.GetComponent<CanvasGroup>() ?? child.GameObject.AddComponent<CanvasGroup>();
            group.Alpha = visible ? 1 : 0;
            group.BlocksRaycasts = visible;
            i++;
        }
    }
}
