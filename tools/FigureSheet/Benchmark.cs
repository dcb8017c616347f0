/*
 * Measures figures in one headless host, in two passes. The first shows each data set alone, steps
 * it through every pairing of skin and animation, and gathers the textures its draw commands name.
 * The second fills the scene with 100 looping figures and averages 300 frames of stepping and
 * drawing. Each figure of the first pass is destroyed before the next, so none of them adds to the
 * crowd's cost.
 */
using System.Diagnostics;
using Fuzzo.Core.Figures;
using Microsoft.Xna.Framework;
using Toybox.Figures;
using Toybox.Hosting;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.Tools.FigureSheet;

/// <summary>Prints what figures cost: baking each data set's pieces, and posing plus drawing many figures per frame.</summary>
internal static class Benchmark
{
    public static void Run()
    {
        using var host = new HeadlessHost();
        new GameObject("camera").AddComponent<Camera>();
        foreach (var (name, data) in new[] { ("hero", HeroFigure.Data), ("fuzzo", FuzzoFigure.Data), ("enemy", EnemyFigure.Data), ("boss", BossFigure.Data) })
        {
            var renderer = new GameObject(name).AddComponent<FigureRenderer>();
            var watch = Stopwatch.StartNew();
            var figure = renderer.Show(data);
            var textures = new HashSet<Texture>();
            foreach (var skin in data.Skins)
            {
                figure.SetSkin(skin);
                foreach (var animation in data.Animations)
                {
                    figure.SetAnimation(0, animation.Name, false);
                    // Poses the animation halfway through, so one of 0.8 s is drawn at 0.4 s.
                    figure.Update(animation.Duration / 2);
                    // Drawing is what reveals the textures in use; the set counts one shared by
                    // several poses once.
                    foreach (var c in host.Render().Commands) if (c.Texture != null) textures.Add(c.Texture);
                }
            }
            var bytes = textures.Sum(t => (long)t.Pixels.Length);
            Console.WriteLine($"{name}: baked {textures.Count} pieces ({bytes / 1024} KiB) and posed every skin × animation in {watch.ElapsedMilliseconds} ms");
            GameObject.DestroyImmediate(renderer.GameObject);
        }

        const int count = 100;
        for (var i = 0; i < count; i++)
        {
            var go = new GameObject("crowd");
            // Integer division makes a 10 by 10 grid from -5 to 4 on both axes: figure 37 stands
            // at (2, -2).
            go.Transform.Position = new Vector2(i % 10 - 5, i / 10 - 5);
            go.Transform.LocalScale = new Vector2(0.25f);
            var figure = go.AddComponent<FigureRenderer>().Show(i % 2 == 0 ? HeroFigure.Data : FuzzoFigure.Data);
            figure.SetAnimation(0, i % 2 == 0 ? "Mode2/run" : "idle", true);
        }
        // These steps come before the clock starts, so first-step costs stay out of the average.
        host.Step(10);
        var frames = 300;
        var clock = Stopwatch.StartNew();
        for (var f = 0; f < frames; f++)
        {
            host.Step();
            host.Render();
        }
        Console.WriteLine($"{count} animated figures: {clock.Elapsed.TotalMilliseconds / frames:0.000} ms per frame (update + draw list)");
    }
}
