/*
 * Wraps a figure renderer so that game code can play animations by name, change skins and fade the
 * figure without checking whether it is ready. Calls made while there is no figure mostly do
 * nothing or return null; a single skin is the exception, as it is remembered and applied by
 * Update once the figure exists. Update also carries out fades, moving the opacity a little each
 * frame towards a stored target.
 */
using Fuzzo.Core.Figures;
using Toybox.Figures;
using Toybox.Scenes;
using Toybox.Timing;

namespace Fuzzo.Core.Actors;

/// <summary>Plays the named animations of a figure for the hero, the enemies and the companion.</summary>
public class CharacterAnimationController : Component
{
    public FigureRenderer? characterSkeleton;
    public string currentAnimationState = "";
    /// <summary>
    /// Only stored by the methods here that take an event callback; a null argument leaves the
    /// earlier one in place.
    /// </summary>
    public Action? eventCallBack;
    /// <summary>
    /// A negative value means no fade is running; real targets lie in 0 to 1.
    /// </summary>
    private float _fadeTarget = -1;
    private string? _pendingSkin;

    public FigureRenderer? meshSkeleton => characterSkeleton;
    private Figure? Figure => characterSkeleton?.Figure;

    /// <summary>
    /// A renderer assigned beforehand is kept; otherwise the one on the same object is used.
    /// </summary>
    protected override void Awake() => characterSkeleton ??= GetComponent<FigureRenderer>();

    protected override void Start()
    {
        if (Figure != null) Figure.Tracks.Event += (_, _) => { };
    }

    /// <summary>
    /// Plays on track 0. The name is recorded even when the figure or the animation is missing;
    /// null is then returned and the callback is never attached, so do not let game flow depend on
    /// it alone.
    /// </summary>
    public virtual TrackEntry? SetAnimation(string name, bool loop, float timeScale = 1, Action? _callBack = null)
    {
        currentAnimationState = name;
        var figure = Figure;
        if (figure == null || !figure.HasAnimation(name)) return null;
        var entry = figure.SetAnimation(0, name, loop);
        if (entry == null) return null;
        entry.TimeScale = timeScale;
        if (_callBack != null) entry.Complete += _ => _callBack();
        return entry;
    }

    public TrackEntry? SetAnimationWithLoopCount(string name, bool loop, float timeScale = 1, Action? _callBack = null) =>
        SetAnimation(name, loop, timeScale, _callBack);

    public TrackEntry? SetAnimationWithEvent(string name, bool loop, float timeScale, Action? _callBackEv, Action? _callBackCom)
    {
        currentAnimationState = name;
        if (_callBackEv != null) eventCallBack = _callBackEv;
        return SetAnimation(name, loop, timeScale, _callBackCom);
    }

    /// <summary>
    /// Queues on the given track and leaves currentAnimationState alone, so that field does not
    /// tell when a queued animation has taken over.
    /// </summary>
    public TrackEntry? AddAnimation(string animation, bool loop, int trackIndex = 0, float timeScale = 1, Action? _callBack = null)
    {
        var figure = Figure;
        if (figure == null || !figure.HasAnimation(animation)) return null;
        var entry = figure.AddAnimation(trackIndex, animation, loop);
        if (entry == null) return null;
        entry.TimeScale = timeScale;
        if (_callBack != null) entry.Complete += _ => _callBack();
        return entry;
    }

    /// <summary>
    /// The completion callback comes before the event callback here, the reverse of
    /// SetAnimationWithEvent; both have the same type, so the compiler will not notice a swap.
    /// </summary>
    public TrackEntry? AddAnimationWithEvent(string animation, bool loop, int trackIndex, float timeScale, Action? _callBack, Action? _callBackEv)
    {
        if (_callBackEv != null) eventCallBack = _callBackEv;
        return AddAnimation(animation, loop, trackIndex, timeScale, _callBack);
    }

    /// <summary>Applies the skin once the figure exists; an unknown skin keeps the default look.</summary>
    public void SetSkin(string name)
    {
        // Only the latest name is kept, so a second call before the figure exists replaces the
        // first.
        if (Figure == null) { _pendingSkin = name; return; }
        MixSkinManager.SetSkinSkeleton(characterSkeleton, name);
    }

    public void SetSkinMix(IReadOnlyList<string> names) => MixSkinManager.SetSkinMixSkeleton(characterSkeleton, names);

    public virtual void SetOrderLayer(int order) { if (characterSkeleton != null) characterSkeleton.SortingOrder = order; }

    public virtual void SetSortingLayer(string layer) { if (characterSkeleton != null) characterSkeleton.SortingLayerName = layer; }

    public float GetTimeDurationAnimation(string name) => Figure?.AnimationDuration(name) ?? 0;

    /// <summary>
    /// Scales the whole figure, while SetTimeScaleCurrentAnim changes just the entry now playing on
    /// track 0, so the next animation starts with its own scale.
    /// </summary>
    public void SetTimeScaleMain(float v) { if (Figure != null) Figure.TimeScale = v; }

    public void SetTimeScaleCurrentAnim(float v) { if (Figure?.Tracks.Current(0) is { } e) e.TimeScale = v; }

    public void ClearTrack()
    {
        currentAnimationState = "";
        Figure?.Tracks.ClearAll();
    }

    public void ClearTrack(int id) => Figure?.Tracks.Clear(id);

    public void SetOpacity(float v)
    {
        // Stops a running fade, which would otherwise overwrite this opacity on the next update.
        _fadeTarget = -1;
        if (characterSkeleton != null) characterSkeleton.Opacity = v;
    }

    /// <summary>
    /// Clamping also keeps a negative argument from being read as "no fade".
    /// </summary>
    public void SetFadeOpacity(float v) => _fadeTarget = Math.Clamp(v, 0, 1);

    public void ChangeCharacterSkeleton(FigureRenderer skeleton) => characterSkeleton = skeleton;

    protected override void Update()
    {
        if (_pendingSkin != null && Figure != null) { var skin = _pendingSkin; _pendingSkin = null; SetSkin(skin); }
        if (_fadeTarget < 0 || characterSkeleton == null) return;
        // Covers a share of the remaining distance, so the fade slows as it nears its end: at 60
        // frames a second, 1 fading to 0 first drops to about 0.967. The cap of 1 stops a frame
        // longer than half a second from overshooting.
        var a = characterSkeleton.Opacity + (_fadeTarget - characterSkeleton.Opacity) * Math.Min(1, 2 * Time.deltaTime);
        // The steps alone would only creep towards the target, so within 0.05 it is set exactly
        // and the fade ends, about 1.5 s after starting from 1 towards 0.
        if (MathF.Abs(a - _fadeTarget) <= 0.05f) { a = _fadeTarget; _fadeTarget = -1; }
        characterSkeleton.Opacity = a;
    }
}
