namespace Toybox.Rendering;

/// <summary>
/// Builds the frame's draw list: world renderers through the main camera, then the interface canvases above them
/// (a world layer that an interface view has taken over is drawn by that view, at its place on the canvas).
/// </summary>
public static class FrameRenderer
{
    /// <summary>Adds an emitter called after the world renderers (the interface is one).</summary>
    public static void AddEmitter(Action<DrawList> emit) => Hosting.Engine.Current.Drawing.Emitters.Add(emit);

    public static void Build(DrawList list)
    {
        list.Clear();
        var camera = Camera.Main;
        if (camera != null)
        {
            list.Background = camera.BackgroundColor;
            using var renderers = Hosting.Engine.Current.Drawing.RendererWalks.Copy(Renderer.All);
            foreach (var r in renderers)
            {
                if (!r.IsActiveAndEnabled || UI.WorldLayerView.TakesOver(r)) continue;
                list.Drawing = r;
                try { r.Emit(list, camera); }
                catch (Exception e) { Log.Error($"Drawing {r} failed: {e.Message}"); }
            }
            list.Drawing = null;
        }
        foreach (var emit in Hosting.Engine.Current.Drawing.Emitters) emit(list);
        list.Sort();
        Hosting.Engine.Current.Meter.CountDrawCommands(list.Commands.Count);
    }
}
