/*
 * Builds tweens by handing the Tween constructor up to three closures: one reads the start value,
 * one writes the interpolated value, one measures the distance. The constructor registers the
 * tween with the runner, so a factory call is enough to start it. Start values are read on the
 * first step after the delay, which lets a tween pick up wherever an earlier one left its target.
 * Kill and IsTweening find tweens again by comparing target references.
 */
using Microsoft.Xna.Framework;
using Toybox.Scenes;

namespace Toybox.Tweens;

/// <summary>Factories for the tweens the game uses, and kill by target.</summary>
public static class Tweens
{
    public static Tween Float(float from, float to, float duration, Action<float> set, object? target = null) =>
        new(target, duration, null, t => set(MathHelper.Lerp(from, to, t)), () => MathF.Abs(to - from));

    /// <summary>Tweens from whatever <paramref name="get"/> reads when the tween starts.</summary>
    public static Tween To(Func<float> get, Action<float> set, float to, float duration, object? target = null)
    {
        // Shared by the closures below: the capture fills it at start, before the first write.
        // With SetSpeedBased the duration becomes distance over speed, so going from 100 to 400 at
        // 150 takes 2 seconds.
        var from = 0f;
        return new Tween(target, duration, () => from = get(), t => set(MathHelper.Lerp(from, to, t)), () => MathF.Abs(to - get()));
    }

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, object? target = null)
    {
        var from = Vector2.Zero;
        return new Tween(target, duration, () => from = get(), t => set(Vector2.Lerp(from, to, t)), () => Vector2.Distance(get(), to));
    }

    public static Tween To(Func<Color> get, Action<Color> set, Color to, float duration, object? target = null)
    {
        // No distance function is passed for colours, so SetSpeedBased leaves their duration in
        // seconds.
        var from = Color.White;
        return new Tween(target, duration, () => from = get(), t => set(Color.Lerp(from, to, t)));
    }

    public static Tween TweenPosition(this Transform tr, Vector2 to, float duration) =>
        To(() => tr.Position, v => tr.Position = v, to, duration, tr);

    public static Tween TweenLocalPosition(this Transform tr, Vector2 to, float duration) =>
        To(() => tr.LocalPosition, v => tr.LocalPosition = v, to, duration, tr);

    /// <summary>
    /// X is read afresh at each write, so something else can move the object sideways meanwhile.
    /// </summary>
    public static Tween TweenLocalPositionY(this Transform tr, float to, float duration) =>
        To(() => tr.LocalPosition.Y, y => tr.LocalPosition = new Vector2(tr.LocalPosition.X, y), to, duration, tr);

    /// <summary>Local z-rotation in degrees; passing 360 turns all the way round.</summary>
    public static Tween TweenRotation(this Transform tr, float toDegrees, float duration) =>
        To(() => tr.LocalRotation, r => tr.LocalRotation = r, toDegrees, duration, tr);

    public static Tween TweenScale(this Transform tr, Vector2 to, float duration) =>
        To(() => tr.LocalScale, s => tr.LocalScale = s, to, duration, tr);

    public static Tween TweenScale(this Transform tr, float to, float duration) => TweenScale(tr, new Vector2(to), duration);

    /// <summary>Moves through world points along straight segments at constant speed.</summary>
    public static Tween TweenPath(this Transform tr, IReadOnlyList<Vector2> points, float duration)
    {
        // Filled at start with the object's position followed by the points, so edits to the
        // caller's list before then still count. Equal steps of progress cover equal distances,
        // though the tween's ease still shapes that progress.
        var path = new List<Vector2>();
        return new Tween(tr, duration,
            () => { path.Clear(); path.Add(tr.Position); path.AddRange(points); },
            t => tr.Position = PointAlong(path, t),
            () => { var l = new List<Vector2> { tr.Position }; l.AddRange(points); return Length(l); });
    }

    public static float Length(IReadOnlyList<Vector2> path)
    {
        var total = 0f;
        for (var i = 1; i < path.Count; i++) total += Vector2.Distance(path[i - 1], path[i]);
        return total;
    }

    public static Vector2 PointAlong(IReadOnlyList<Vector2> path, float t)
    {
        if (path.Count == 0) return Vector2.Zero;
        if (path.Count == 1) return path[0];
        var total = Length(path);
        if (total <= 0) return path[^1];
        // Distance to travel from the first point. For (0,0), (10,0), (10,30) and t 0.5 it is 20
        // of 40: the first segment uses up 10, and the other 10 of 30 gives (10,10).
        var want = Math.Clamp(t, 0, 1) * total;
        for (var i = 1; i < path.Count; i++)
        {
            var seg = Vector2.Distance(path[i - 1], path[i]);
            // The last segment takes whatever remains, so rounding in the subtractions cannot run
            // past the end; a zero-length segment returns its end point instead of dividing by
            // zero.
            if (want <= seg || i == path.Count - 1)
                return seg <= 0 ? path[i] : Vector2.Lerp(path[i - 1], path[i], Math.Clamp(want / seg, 0, 1));
            want -= seg;
        }
        return path[^1];
    }

    /// <summary>A callback after a delay, as a tween (so it can be killed by target).</summary>
    public static Tween DelayedCall(float delay, Action action, object? target = null, bool realTime = false) =>
        new Tween(target, 0, null, null).SetDelay(delay).SetUpdate(realTime).OnComplete(action);

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        var n = 0;
        // Walks a copy because completion and kill callbacks may create or kill tweens; those
        // created meanwhile are not in it and survive.
        using var tweens = Hosting.Engine.Current.Tweens.Copy();
        foreach (var t in tweens)
        {
            // IsPlaying is checked at each step, since a callback from an earlier kill may have
            // ended this one. Children of a sequence are left to it; kill the sequence through its
            // own target.
            if (!ReferenceEquals(t.Target, target) || !t.IsPlaying || t.Nested) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>
    /// Also true for a tween just created or still in its delay, but not for one held inside a
    /// sequence, which has left the runner.
    /// </summary>
    public static bool IsTweening(object target) => Hosting.Engine.Current.Tweens.All.Any(t => ReferenceEquals(t.Target, target) && t.IsPlaying);
}
