/*
 * Checks that a texture knows its size before its pixels exist, that concurrent readers share a
 * single bake, and that a bake of the wrong length fails.
 */
using Toybox.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A texture handed out before its pixels are baked: its size at once, its pixels when they come, baked once.</summary>
public class TextureTests
{
    [Fact]
    public async Task A_texture_still_baking_is_not_ready_and_its_readers_wait_for_the_one_bake()
    {
        var release = new ManualResetEventSlim();
        var bakes = 0;
        var texture = new Texture("later", 2, 1, () =>
        {
            Interlocked.Increment(ref bakes);
            // Holds the bake open while the readers gather; the time limit keeps a failed test
            // from hanging.
            release.Wait(TimeSpan.FromSeconds(30));
            return [1, 2, 3, 4, 5, 6, 7, 8];
        });

        Assert.Equal((2, 1, false), (texture.Width, texture.Height, texture.IsReady));
        var readers = Task.WhenAll(Enumerable.Range(0, 3).Select(_ => Task.Run(() => texture.Pixels)));
        // The delay has to win this race, since no reader can finish before the release.
        Assert.NotSame(readers, await Task.WhenAny(readers, Task.Delay(50)));

        release.Set();

        var pixels = await readers.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.All(pixels, p => Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], p));
        Assert.Equal((1, true), (bakes, texture.IsReady));
    }

    [Fact]
    public void Baked_pixels_of_the_wrong_size_are_refused_when_read()
    {
        // A 2 × 2 texture needs 16 bytes, but creating it with a baker of 4 succeeds; only reading
        // runs the baker.
        var texture = new Texture("short", 2, 2, () => new byte[4]);
        Assert.Throws<ArgumentException>(() => texture.Pixels);
    }
}
