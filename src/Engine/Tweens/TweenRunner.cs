namespace Toybox.Tweens;

/// <summary>Advances every playing tween once per frame; tweens created during a tick start on the next one.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _active = new();
    private readonly List<Tween> _added = new();
    private readonly Collections.Snapshots<Tween> _walks = new();

    public void Add(Tween t) => _added.Add(t);

    public void Remove(Tween t)
    {
        _added.Remove(t);
        _active.Remove(t);
    }

    public IEnumerable<Tween> All => _active.Concat(_added);

    /// <summary>The playing and the just-added tweens, copied for a walk that may kill some of them.</summary>
    public Collections.Snapshots<Tween>.Snapshot Copy()
    {
        var copy = _walks.Copy(_active);
        copy.Items.AddRange(_added);
        return copy;
    }

    public void Tick(float scaledDelta, float realDelta)
    {
        _active.AddRange(_added);
        _added.Clear();
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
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
        _active.RemoveAll(t => !t.IsPlaying || t.Nested);
    }
}
