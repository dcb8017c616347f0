namespace Toybox.Tweens;

/// <summary>Advances every playing tween once per frame; tweens created during a tick start on the next one.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Active = new();
    private static readonly List<Tween> Added = new();

    public static void Reset()
    {
        Active.Clear();
        Added.Clear();
    }

    public static void Add(Tween t) => Added.Add(t);

    public static void Remove(Tween t)
    {
        Added.Remove(t);
        Active.Remove(t);
    }

    public static IEnumerable<Tween> All => Active.Concat(Added);

    public static void Tick(float scaledDelta, float realDelta)
    {
        Active.AddRange(Added);
        Added.Clear();
        for (var i = 0; i < Active.Count; i++)
        {
            var t = Active[i];
            if (t.Nested) continue;
            bool keep;
            try { keep = t.Advance((t.RealTime ? realDelta : scaledDelta) * t.TimeScale); }
            catch (Exception e)
            {
                Log.Error($"Tween failed: {e}");
                keep = false;
                t.Kill();
            }
            if (!keep) t.Kill();
        }
        Active.RemoveAll(t => !t.IsPlaying || t.Nested);
    }
}
