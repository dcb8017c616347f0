namespace Toybox.Rendering;

/// <summary>Builds the frame's draw list: world renderers through the main camera, then the interface canvases.</summary>
public static class FrameRenderer
{
    /// <summary>Extra emitters (the interface), called after the world renderers.</summary>
    private static readonly List<Action<DrawList>> Emitters = new();

    public static void AddEmitter(Action<DrawList> emit) => Emitters.Add(emit);

    internal static void Reset() => Emitters.Clear();

    public static void Build(DrawList list)
    {
        list.Clear();
        var camera = Camera.Main;
        if (camera != null)
        {
            list.Background = camera.BackgroundColor;
            foreach (var r in Renderer.All.ToArray())
            {
                if (!r.IsActiveAndEnabled) continue;
                try { r.Emit(list, camera); }
                catch (Exception e) { Log.Error($"Drawing {r} failed: {e.Message}"); }
            }
        }
        foreach (var emit in Emitters) emit(list);
        list.Sort();
    }
}
