using Fuzzo.Core;
using Fuzzo.Desktop.Audio;
using Fuzzo.Desktop.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Toybox.Hosting;
using Toybox.Input;
using Toybox.Rendering;
using Toybox.Storage;

namespace Fuzzo.Desktop;

/// <summary>
/// The window: a portrait 540 × 960 view, resizable and letterboxed, placed where it was last time. It feeds every
/// mouse change and every key press and release into the engine in the order the window received them, runs one
/// engine frame per update (none while it has lost the focus) and draws the engine's draw list through an
/// anti-aliased render target (also the screenshot source; F12 saves one to the data folder); F5 reloads the level
/// on screen from its file; F11 or Alt+Enter toggles full screen; F3 shows the frame overlay.
/// </summary>
public sealed class GameWindowHost : Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly DrawList _drawList = new();
    private readonly bool _boot;
    private readonly SmokeRun? _smoke;
    private readonly LevelRequest? _level;
    private bool _firstFrameLogged;
    private SpriteBatch _batch = null!;
    private TextureCache _textures = null!;
    private TextDrawer _text = null!;
    private RenderTarget2D? _target;
    private Rectangle _view;
    private readonly IMouseSource _mouse;
    private readonly MousePointer _mousePointer = new();
    private readonly List<MouseChange> _mouseChanges = new();
    private readonly FrameOverlay _overlay;
    private readonly WindowKeys _keys;
    private Texture2D _pixel = null!;
    private readonly CursorView _cursor = new();
    private readonly FocusHold _focus = new();
    /// <summary>The windowed placement, kept while full screen so leaving it puts the window back.</summary>
    private WindowPlacement _placement;
    private WindowPlacement? _placementSaved;
    private WindowPlacement? _placementSeen;
    private int _placementSteadyFrames;
    /// <summary>A moved or resized window is saved once it has kept still this long, not at every step of a drag.</summary>
    private const int PlacementSettleFrames = 30;

    /// <param name="boot">Starts the game; tests that drive the engine themselves pass false.</param>
    /// <param name="smoke">When set, draws that many frames, saves a screenshot and exits.</param>
    /// <param name="level">When set, starts in that level, with the levels read from the checkout.</param>
    /// <param name="dataFolder">The data folder of the player; the game's default one when not given.</param>
    public GameWindowHost(bool boot = true, SmokeRun? smoke = null, LevelRequest? level = null, string? dataFolder = null)
    {
        // The window runs an engine of its own, current for the flow that made the window (the main thread).
        Engine.MakeCurrent();
        if (dataFolder != null) DataFolder.UseFolder(dataFolder);
        _boot = boot;
        _smoke = smoke;
        _level = level;
        // A smoke run or a benchmark measures the default window and leaves the player's placement alone.
        _placement = smoke == null ? WindowPlacement.Load(DisplaySize()) : WindowPlacement.Default(new Point(int.MaxValue));
        _placementSaved = _placement;
        var opening = _placement.FullScreen ? DisplaySize() : new Point(_placement.Width, _placement.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = opening.X,
            PreferredBackBufferHeight = opening.Y,
            SynchronizeWithVerticalRetrace = true,
        };
        Window.AllowUserResizing = true;
        Window.IsBorderless = _placement.FullScreen;
        Window.Title = "Fuzzo Rescue";
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        _mouse = (IMouseSource?)SdlMouseEvents.TryWatch(Window.Handle) ?? new PolledMouse(Window);
        // Unfocused the game is held; a few draws a second keep its picture without spending the cores.
        InactiveSleepTime = TimeSpan.FromMilliseconds(100);
        _overlay = new FrameOverlay(Engine.Meter);
        _keys = new WindowKeys(_overlay);
        Window.KeyDown += (_, e) => _keys.OnKey(e.Key, true);
        Window.KeyUp += (_, e) => _keys.OnKey(e.Key, false);
    }

    /// <summary>The engine this window runs.</summary>
    public Engine Engine { get; } = new();

    public int FramesDrawn { get; private set; }

    /// <summary>Process exit code: 0, or 1 when a smoke run could not save its screenshot.</summary>
    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        Toybox.Content.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        // A designer edits the checkout's level files: read those, so F5 shows an edit without a rebuild.
        if (_level != null && Fuzzo.Core.Levels.SourceCheckout.Content() is { } source) Toybox.Content.Resources.ContentRoot = source;
        DesktopAudio.Install();
        base.Initialize();
        if (_placement.FullScreen) Window.Position = Point.Zero;
        else if (_placement.HasPosition) Window.Position = new Point(_placement.X, _placement.Y);
        if (_mouse is PolledMouse) Toybox.Log.Warning("Mouse events cannot be watched; the mouse is read once a frame and a very quick click can be lost");
        if (!_boot) return;
        if (_level != null) Fuzzo.Screens.Routing.DirectLevel.Boot(_level.Mode, _level.Number);
        else GameBoot.Start();
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _textures = new TextureCache(GraphicsDevice);
        _text = new TextDrawer(Toybox.Content.Resources.ContentRoot);
        _pixel = new Texture2D(GraphicsDevice, 1, 1);
        _pixel.SetData([Color.White]);
    }

    /// <summary>How long a minimised or hidden window sleeps between two looks at whether it is back.</summary>
    private static readonly TimeSpan UnseenSleep = TimeSpan.FromMilliseconds(100);

    protected override void Update(GameTime gameTime)
    {
        if (_smoke == null && WindowVisibility.IsUnseen(Window.Handle))
        {
            // Nobody sees it: draw nothing and let the game wait, as a phone does with an app in the background.
            SuppressDraw();
            Thread.Sleep(UnseenSleep);
            return;
        }
        Screen.HasFocus = IsActive;
        if (_smoke == null && _focus.Follow(IsActive)) return;
        if (_keys.TakeFullScreenAsk()) ToggleFullScreen();
        if (_smoke == null) KeepPlacement();
        _view = Letterbox.Fit(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        Screen.Width = _view.Width;
        Screen.Height = _view.Height;
        ReadMouse();
        ReadTouches();
        if (_keys.TakeScreenshotAsk()) SaveScreenshot(DataFolder.File($"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png"));
        if (_keys.TakeReloadAsk()) Fuzzo.Screens.Routing.DirectLevel.ReloadCurrent();
        if (Toybox.Timing.Time.targetFrameRate > 0) TargetElapsedTime = TimeSpan.FromSeconds(1.0 / Toybox.Timing.Time.targetFrameRate);
        EngineLoop.Frame((float)gameTime.ElapsedGameTime.TotalSeconds);
        _cursor.Show(Toybox.Input.Input.HoverPosition == null ? Toybox.Input.CursorShape.Arrow : Toybox.Input.Input.Cursor);
        base.Update(gameTime);
    }

    private void ReadMouse()
    {
        _mouseChanges.Clear();
        _mouse.Drain(_mouseChanges);
        foreach (var change in _mouseChanges)
        {
            Toybox.Input.Input.HoverPosition = _view.Contains(change.X, change.Y) ? new Vector2(change.X - _view.X, change.Y - _view.Y) : null;
            if (_mousePointer.Translate(change, _view) is { } e) Toybox.Input.Input.Feed(e);
        }
    }

    /// <summary>
    /// Full screen is a borderless window over the whole display: window managers treat it as full screen, it needs
    /// no mode switch, and it works where no window manager answers a full-screen request (a bare X server).
    /// </summary>
    private void ToggleFullScreen()
    {
        var full = !_placement.FullScreen;
        var display = DisplaySize();
        var size = full ? display : new Point(_placement.Width, _placement.Height);
        Window.IsBorderless = full;
        _graphics.PreferredBackBufferWidth = size.X;
        _graphics.PreferredBackBufferHeight = size.Y;
        _graphics.ApplyChanges();
        Window.Position = full ? Point.Zero
            : _placement.HasPosition ? new Point(_placement.X, _placement.Y)
            : new Point((display.X - size.X) / 2, (display.Y - size.Y) / 2);
        _placement = _placement with { FullScreen = full };
        Toybox.Log.Info(full ? $"Full screen, {size.X} × {size.Y}" : $"Windowed, {size.X} × {size.Y}");
    }

    /// <summary>Notes where the window is; once it has kept still a moment after a change, saves it for the next run.</summary>
    private void KeepPlacement()
    {
        if (!_placement.FullScreen)
        {
            var bounds = Window.ClientBounds;
            _placement = _placement with { X = bounds.X, Y = bounds.Y, Width = bounds.Width, Height = bounds.Height };
        }
        if (_placement == _placementSaved) return;
        if (_placement != _placementSeen)
        {
            _placementSeen = _placement;
            _placementSteadyFrames = 0;
            return;
        }
        if (++_placementSteadyFrames < PlacementSettleFrames) return;
        _placement.Save();
        _placementSaved = _placement;
    }

    /// <summary>The display's size; a common one when the platform cannot say, so the window still opens.</summary>
    private static Point DisplaySize()
    {
        try
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            if (mode.Width > 0 && mode.Height > 0) return new Point(mode.Width, mode.Height);
        }
        catch (Exception e) { Toybox.Log.Warning($"Display size unknown ({e.Message})"); }
        return new Point(1280, 1024);
    }

    /// <summary>Real touch screens, where the platform reports them; ids start at 1 because the mouse is pointer 0.</summary>
    private void ReadTouches()
    {
        TouchCollection touches;
        try
        {
            // Without a real touch screen the panel can echo the mouse, which would give a second pointer.
            if (!TouchPanel.GetCapabilities().IsConnected) return;
            touches = TouchPanel.GetState();
        }
        catch (Exception) { return; }
        foreach (var t in touches)
        {
            var p = new Vector2(t.Position.X - _view.X, t.Position.Y - _view.Y);
            var phase = t.State switch
            {
                TouchLocationState.Pressed => PointerPhase.Down,
                TouchLocationState.Moved => PointerPhase.Move,
                TouchLocationState.Released => PointerPhase.Up,
                _ => (PointerPhase?)null,
            };
            if (phase != null) Toybox.Input.Input.Feed(new PointerEvent(t.Id + 1, phase.Value, p));
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        EnsureTarget();
        FrameRenderer.Build(_drawList);
        GraphicsDevice.SetRenderTarget(_target);
        GraphicsDevice.Clear(_drawList.Background);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var c in _drawList.Commands) DrawCommand(c);
        _batch.End();
        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Clear(Color.Black);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp);
        _batch.Draw(_target, _view, Color.White);
        _batch.End();
        _overlay.Draw(_batch, _text, _pixel);
        FramesDrawn++;
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
            Toybox.Log.Info($"First frame drawn {sinceStart.TotalMilliseconds:0} ms after process start");
        }
        base.Draw(gameTime);
        Engine.Meter.EndFrame();
        if (_smoke != null && FramesDrawn >= _smoke.Frames)
        {
            ExitCode = SaveScreenshot(_smoke.ScreenshotPath) ? 0 : 1;
            Exit();
        }
    }

    private void DrawCommand(in DrawCommand c)
    {
        if (c.Kind == DrawKind.Text)
        {
            _text.Draw(_batch, c);
            return;
        }
        if (c.Texture == null || _textures.Get(c.Texture) is not { } tex) return;
        var effects = (c.FlipX ? SpriteEffects.FlipHorizontally : 0) | (c.FlipY ? SpriteEffects.FlipVertically : 0);
        var origin = c.Origin;
        if (c.FlipX) origin.X = c.Source.Width - origin.X;
        if (c.FlipY) origin.Y = c.Source.Height - origin.Y;
        _batch.Draw(tex, c.Position, c.Source, c.Color, c.Rotation, origin, c.Scale, effects, 0);
    }

    private void EnsureTarget()
    {
        var w = Math.Max(1, _view.Width);
        var h = Math.Max(1, _view.Height);
        if (_target != null && _target.Width == w && _target.Height == h) return;
        _target?.Dispose();
        _target = new RenderTarget2D(GraphicsDevice, w, h, false, SurfaceFormat.Color, DepthFormat.None, preferredMultiSampleCount: 4, RenderTargetUsage.PreserveContents);
    }

    /// <summary>Writes the last drawn frame (the game view, without bars) as a PNG.</summary>
    public bool SaveScreenshot(string path)
    {
        if (_target == null) return false;
        try
        {
            using var file = File.Create(path);
            _target.SaveAsPng(file, _target.Width, _target.Height);
            Toybox.Log.Info($"Screenshot saved to {path}");
            return true;
        }
        catch (Exception e)
        {
            Toybox.Log.Error($"Screenshot not saved to {path}: {e.Message}");
            return false;
        }
    }

    protected override void Dispose(bool disposing)
    {
        // Before the framework shuts SDL down, which would otherwise call back into a freed watch.
        if (disposing && _smoke == null && _placement != _placementSaved) _placement.Save();
        if (disposing) _mouse.Dispose();
        if (disposing) Engine.Shutdown();
        base.Dispose(disposing);
    }

    protected override void UnloadContent()
    {
        _textures.Dispose();
        _pixel.Dispose();
        _target?.Dispose();
        _batch.Dispose();
    }
}
