namespace Toybox.Figures;

/// <summary>
/// One animated figure: a pose of its data's rig, the tracks that animate it and the skin it wears.
/// It knows no clock: whoever owns it (a <see cref="FigureRenderer"/>) calls <see cref="Update"/> with elapsed seconds.
/// </summary>
public sealed class Figure
{
    private readonly HashSet<string> _reportedMissing = new();
    private float _timeScale = 1;

    public Figure(FigureData data, string? skin = null)
    {
        Data = data;
        Pose = new FigurePose(data);
        if (skin != null) SetSkin(skin);
        Refresh();
    }

    public FigureData Data { get; private set; }
    public FigurePose Pose { get; private set; }
    public AnimationTracks Tracks { get; } = new();
    public Skin Skin => Pose.Skin;

    /// <summary>Speed of the whole figure on top of each play's own speed.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0, value) : 1;
    }

    /// <summary>Cross-fade given to new plays, in seconds.</summary>
    public float DefaultMix { get; set; }

    public bool FlipX { get => Pose.FlipX; set => Pose.FlipX = value; }
    public bool FlipY { get => Pose.FlipY; set => Pose.FlipY = value; }

    public bool HasAnimation(string? name) => Data.HasAnimation(name);

    /// <summary>Seconds of that animation, 0 when the figure has none of that name.</summary>
    public float AnimationDuration(string? name) => Data.FindAnimation(name)?.Duration ?? 0;

    /// <summary>Plays the named animation on a track at once; an unknown name is logged and changes nothing (null).</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var animation = Find(name);
        return animation == null ? null : Tracks.Set(track, animation, loop, DefaultMix);
    }

    /// <summary>Queues the named animation after what the track plays; an unknown name is logged and changes nothing (null).</summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0)
    {
        var animation = Find(name);
        return animation == null ? null : Tracks.Add(track, animation, loop, delay, DefaultMix);
    }

    /// <summary>Wears the named skin and returns the slots to the setup pose; an unknown name is logged and the skin stays.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin == null)
        {
            Log.Warning($"Figure '{Data.Name}' has no skin '{name}'");
            return false;
        }
        SetSkin(skin);
        return true;
    }

    /// <summary>Wears <paramref name="skin"/> (for example one combined from several) and returns the slots to the setup pose.</summary>
    public void SetSkin(Skin skin)
    {
        Pose.Skin = skin;
        Pose.SetSlotsToSetupPose();
    }

    /// <summary>
    /// A new skin called <paramref name="name"/> holding the named skins of the data, in order (later ones win where they overlap).
    /// Names the data lacks are logged and skipped.
    /// </summary>
    public Skin CombineSkins(string name, IEnumerable<string> skinNames)
    {
        var combined = new Skin(name);
        foreach (var skinName in skinNames)
        {
            var part = Data.FindSkin(skinName);
            if (part == null) Log.Warning($"Figure '{Data.Name}' has no skin '{skinName}' to combine");
            else combined.AddSkin(part);
        }
        return combined;
    }

    /// <summary>Shows <paramref name="attachment"/> on a slot until the slots return to the setup pose; null hides the slot.</summary>
    public bool SetAttachment(string slot, string? attachment)
    {
        var s = Pose.FindSlot(slot);
        if (s == null)
        {
            Log.Warning($"Figure '{Data.Name}' has no slot '{slot}'");
            return false;
        }
        s.BaseAttachment = attachment;
        s.Attachment = attachment;
        return true;
    }

    public void SetSlotsToSetupPose() => Pose.SetSlotsToSetupPose();

    /// <summary>Swaps the rig for another data set and skin, clearing every track (their plays end as cleared).</summary>
    public void ChangeData(FigureData data, string? skin = null)
    {
        Tracks.ClearAll();
        var flipX = FlipX;
        var flipY = FlipY;
        Data = data;
        Pose = new FigurePose(data) { FlipX = flipX, FlipY = flipY };
        if (skin != null) SetSkin(skin);
        Refresh();
    }

    /// <summary>Advances the tracks by <paramref name="dt"/> seconds (times <see cref="TimeScale"/>), delivers their callbacks, then poses the rig.</summary>
    public void Update(float dt)
    {
        Tracks.Update(dt * TimeScale);
        Pose.ResetFrame();
        Tracks.Apply(Pose);
        Pose.UpdateWorld();
    }

    /// <summary>Poses the rig for the current state without advancing time.</summary>
    public void Refresh() => Update(0);

    private FigureAnimation? Find(string name)
    {
        var animation = Data.FindAnimation(name);
        if (animation == null && _reportedMissing.Add(name)) Log.Warning($"Figure '{Data.Name}' has no animation '{name}'");
        return animation;
    }
}
