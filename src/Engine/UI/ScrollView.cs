/*
 * Moves a content rectangle along one axis, either by following a pointer drag or by going to a
 * numbered page. UiSystem calls the drag methods in the order begin, drag, end; the begin step
 * records where and when the content started, and the later steps measure from that. With a
 * positive page size the end step picks a page and hands it to GoToPage, which also serves direct
 * calls.
 */
using Microsoft.Xna.Framework;
using Toybox.Scenes;
using Toybox.Tweens;

namespace Toybox.UI;

/// <summary>
/// Drags a content rectangle horizontally or vertically inside its own; with paging, a release snaps to the
/// nearest page (a quick flick turns one page). Presses that start on buttons inside still click when not dragged.
/// </summary>
public sealed class ScrollView : Component, IDragTarget
{
    private const float FlickSpeed = 600;
    private Vector2 _dragStartContent;
    private float _dragStartTime;
    private int _page;

    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; } = true;
    /// <summary>Width (or height) of one page in reference pixels; 0 scrolls freely.</summary>
    public float PageSize { get; set; }
    public int PageCount { get; set; } = 1;
    public event Action<int>? OnPageChanged;

    public int Page => _page;

    public void GoToPage(int page, bool animate = true)
    {
        if (Content == null) return;
        page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        var changed = page != _page;
        _page = page;
        // Pages run right or down, so the content moves the other way: with a page size of 400,
        // page 2 puts it at x = -800, or at y = +800 when vertical because y points up.
        var target = Horizontal ? new Vector2(-page * PageSize, Content.AnchoredPosition.Y) : new Vector2(Content.AnchoredPosition.X, page * PageSize);
        Tweens.Tweens.Kill(Content);
        if (animate)
            Tweens.Tweens.To(() => Content.AnchoredPosition, v => Content.AnchoredPosition = v, target, 0.25f, Content).SetEase(Ease.OutCubic).SetUpdate(true);
        else Content.AnchoredPosition = target;
        if (changed) OnPageChanged?.Invoke(page);
    }

    void IDragTarget.OnBeginDrag(UiPointer p)
    {
        if (Content == null) return;
        // A page tween still running would keep writing the position and pull against the finger.
        Tweens.Tweens.Kill(Content);
        _dragStartContent = Content.AnchoredPosition;
        _dragStartTime = Timing.Time.unscaledTime;
    }

    void IDragTarget.OnDrag(UiPointer p)
    {
        if (Content == null) return;
        // Both points are converted to this view's own space, so a scaled view still moves its
        // content by the distance the pointer covered. The distance runs from the press point, not
        // from the last move, so rounding does not add up.
        var delta = Transform.InverseTransformPoint(p.Position) - Transform.InverseTransformPoint(p.PressPosition);
        Content.AnchoredPosition = Horizontal ? _dragStartContent + new Vector2(delta.X, 0) : _dragStartContent + new Vector2(0, delta.Y);
    }

    void IDragTarget.OnEndDrag(UiPointer p)
    {
        if (Content == null || PageSize <= 0) return;
        var moved = Horizontal ? Content.AnchoredPosition.X - _dragStartContent.X : Content.AnchoredPosition.Y - _dragStartContent.Y;
        // The floor of 0.01 s keeps a drag that begins and ends in the same frame from dividing by
        // zero.
        var seconds = Math.Max(0.01f, Timing.Time.unscaledTime - _dragStartTime);
        var target = _page;
        var sign = Horizontal ? -1 : 1;
        // At most one page is turned, however far the drag went. With pages of 400, a slow drag of
        // 250 passes the half page, and 100 in 0.1 s passes as a flick at 1000 per second; 150 in
        // 0.5 s does neither and slides back.
        if (MathF.Abs(moved) / seconds > FlickSpeed || MathF.Abs(moved) > PageSize / 2) target += sign * Math.Sign(moved);
        GoToPage(target);
    }
}
