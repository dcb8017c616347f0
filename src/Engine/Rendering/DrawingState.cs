namespace Toybox.Rendering;

/// <summary>One engine's enabled renderers and cameras, and the extra emitters of its frame (the interface).</summary>
internal sealed class DrawingState
{
    public readonly List<Renderer> Renderers = new();
    public readonly List<Camera> Cameras = new();
    public readonly List<Action<DrawList>> Emitters = new();
    public readonly Collections.Snapshots<Renderer> RendererWalks = new();
}
