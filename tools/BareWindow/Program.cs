using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Fuzzo.BareWindow;

/// <summary>
/// The start-up benchmark's yardstick: a MonoGame window with nothing in it, opened as the game opens its own
/// (same size, vsync, fixed step), that clears two frames, says when the first was drawn, and quits.
/// </summary>
public sealed class BareWindow : Game
{
    private const int Frames = 2;
    private int _drawn;

    public BareWindow()
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
        };
        Window.Title = "Bare window";
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        if (++_drawn == 1)
        {
            var sinceStart = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Console.Error.WriteLine($"[info] First frame drawn {sinceStart.TotalMilliseconds:0} ms after process start");
        }
        if (_drawn >= Frames) Exit();
    }

    public static void Main()
    {
        using var window = new BareWindow();
        window.Run();
    }
}
