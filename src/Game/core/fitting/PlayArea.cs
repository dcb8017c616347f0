using Fuzzo.Core.UI;
using Fuzzo.Services.Ads;
using Microsoft.Xna.Framework;
using Toybox.Input;
using Toybox.Rendering;

namespace Fuzzo.Core.Fitting;

/// <summary>
/// The part of the screen that belongs to a level: the whole screen less the HUD bar at the top (its two rows of
/// controls and the progress strip) and the banner at the bottom. Each mode has one, made for its design camera.
/// <para>
/// The rule for level authors: a level is laid out for the design screen, 9:16 with the camera of the mode's
/// design size at the level's camera position. Everything a player must see or touch (the actors, the hands and
/// where they go, devices and their lights, pins, hazards, loot, the ropes to cut, where Fuzzo falls and lands)
/// lies inside <see cref="DesignWorldRect"/>; only walls and floors may run past its edges. The camera fit keeps
/// that rectangle inside the play area on every screen shape, so what fits there fits everywhere.
/// </para>
/// </summary>
public sealed class PlayArea
{
    public const float ReferenceWidth = 1080, ReferenceHeight = 1920;
    private const float ReferenceAspect = ReferenceWidth / ReferenceHeight;

    /// <summary>
    /// The area under our HUD bar and above the banner, for a mode whose levels are laid out for a camera of
    /// <paramref name="designCameraSize"/> at <paramref name="designCameraPosition"/>.
    /// </summary>
    public static PlayArea UnderHud(float designCameraSize, Vector2 designCameraPosition) =>
        new(designCameraSize, designCameraPosition, HudLayout.BarHeight, AdsFakeTemplates.BannerHeight);

    public PlayArea(float designCameraSize, Vector2 designCameraPosition, float topInset, float bottomInset)
    {
        DesignCameraSize = designCameraSize;
        DesignCameraPosition = designCameraPosition;
        TopInset = topInset;
        BottomInset = bottomInset;
    }

    /// <summary>Camera size (half the world height shown) that the mode's levels are laid out for.</summary>
    public float DesignCameraSize { get; }

    /// <summary>Where that camera stands; a level may give its own size and position instead.</summary>
    public Vector2 DesignCameraPosition { get; }

    /// <summary>Reference pixels taken at the top (HUD bar) and at the bottom (banner).</summary>
    public float TopInset { get; }
    public float BottomInset { get; }

    /// <summary>Share of the design screen's height the level gets.</summary>
    private float DesignHeightShare => 1 - (TopInset + BottomInset) / ReferenceHeight;

    /// <summary>The world rectangle a level may use, on the design screen with the camera at <paramref name="cameraPosition"/>.</summary>
    public (Vector2 Min, Vector2 Max) DesignWorldRect(Vector2 cameraPosition, float? designSize = null)
    {
        var s = designSize ?? DesignCameraSize;
        var unitsPerPixel = 2 * s / ReferenceHeight;
        var halfWidth = s * ReferenceAspect;
        return (new Vector2(cameraPosition.X - halfWidth, cameraPosition.Y - s + BottomInset * unitsPerPixel),
                new Vector2(cameraPosition.X + halfWidth, cameraPosition.Y + s - TopInset * unitsPerPixel));
    }

    /// <summary>The play area on the current screen in screen pixels (y down), for a canvas of the given scale.</summary>
    public (Vector2 Min, Vector2 Max) ScreenRect(float canvasScale) =>
        (new Vector2(0, TopInset * canvasScale), new Vector2(Screen.Width, Screen.Height - BottomInset * canvasScale));

    /// <summary>The play area in the world as <paramref name="camera"/> shows it now.</summary>
    public (Vector2 Min, Vector2 Max) WorldRect(Camera camera, float canvasScale)
    {
        var (min, max) = ScreenRect(canvasScale);
        var a = camera.ScreenToWorld(new Vector2(min.X, max.Y));
        var b = camera.ScreenToWorld(new Vector2(max.X, min.Y));
        return (a, b);
    }

    /// <summary>Screen pixels per reference pixel of a canvas matching at <paramref name="match"/> on the current screen.</summary>
    public static float CanvasScaleNow(float match) => ScaleOverHeight(Screen.Aspect, match) * Screen.Height;

    /// <summary>Canvas pixels per reference pixel on a screen of this proportion, over its height (see <c>Canvas.ScaleFactor</c>).</summary>
    private static float ScaleOverHeight(float aspect, float match) => AspectFactor(aspect, match) / ReferenceHeight;

    /// <summary>How much larger the canvas scale is, against the screen's height, than on the design screen (1 there).</summary>
    private static float AspectFactor(float aspect, float match) => MathF.Pow(aspect / ReferenceAspect, 1 - Math.Clamp(match, 0, 1));

    /// <summary>
    /// The camera size that shows a level laid out for <paramref name="designSize"/> whole inside the play area on a
    /// screen of proportion <paramref name="aspect"/> (width / height) whose canvas matches at <paramref name="match"/>.
    /// </summary>
    public float CameraSizeFor(float aspect, float match, float designSize)
    {
        // Both bounds are written so that they give the design size itself, exactly, on the design screen.
        var share = Math.Max(0.05f, 1 - (TopInset + BottomInset) * AspectFactor(aspect, match) / ReferenceHeight);
        return Math.Max(designSize * (ReferenceAspect / Math.Max(0.01f, aspect)), designSize * (DesignHeightShare / share));
    }

    /// <summary>
    /// Where the camera goes so that the level's design rectangle sits in the middle of the play area: below the
    /// level's own camera position when the HUD bar is taller than the banner on this screen.
    /// </summary>
    public Vector2 CameraPosition(Vector2 levelCameraPosition, float designSize, float cameraSize, float aspect, float match)
    {
        // The design rectangle's centre lies (T − B) · s / H below the level's camera; on this screen the play area's
        // centre lies (T − B) · k · S / h below the camera. Written as one difference it is exactly 0 on the design screen.
        var drop = (TopInset - BottomInset) * (cameraSize * AspectFactor(aspect, match) - designSize) / ReferenceHeight;
        return new Vector2(levelCameraPosition.X, levelCameraPosition.Y + drop);
    }

    /// <summary>
    /// Fits <paramref name="camera"/> to a level whose camera is at <paramref name="levelCameraPosition"/> (the mode's
    /// design camera when not given): the
    /// scene's fitter takes this area's table and sets the size, then the camera moves so the level sits in the middle
    /// of the play area. A scene without a fitter (a headless proof) gets the same size worked out here; a disabled
    /// fitter leaves the size alone.
    /// </summary>
    public void Fit(Camera camera, Vector2? levelCameraPosition = null, float? designSize = null)
    {
        var position = levelCameraPosition ?? DesignCameraPosition;
        var size = designSize ?? DesignCameraSize;
        var match = DefaultMatch;
        var fitter = CanvasFollowDevice.InstanceOrNull;
        if (fitter == null) camera.OrthographicSize = CameraSizeFor(Screen.Aspect, match, size);
        else
        {
            fitter._cam = camera;
            fitter.changeCamSize = true;
            fitter.Resolutions = Resolutions(size, CanvasFollowDevice.DefaultResolutions());
            fitter.FixCamSizeFollowScreen();
            match = fitter._canvasScaler?.MatchWidthOrHeight ?? match;
        }
        camera.Transform.Position = CameraPosition(position, size, camera.OrthographicSize, Screen.Aspect, match);
    }

    /// <summary>The canvas match of a scene's interface root before any fit.</summary>
    public const float DefaultMatch = 0.5f;

    /// <summary>Widest gap between two entries of the fitter's table, as a proportion.</summary>
    public const float TableStep = 0.01f;

    /// <summary>
    /// The fitter's table of reference screens for levels laid out for <paramref name="designSize"/>: the proportions
    /// and canvas matches of <paramref name="screens"/> (ascending), each with the camera size that keeps the level in
    /// the play area. The needed size does not change linearly with the proportion, so entries are added in between
    /// every <see cref="TableStep"/> (up to a square screen) for the fitter's interpolation to stay close to it.
    /// </summary>
    public List<ResolutionInfo> Resolutions(float designSize, IReadOnlyList<ResolutionInfo> screens)
    {
        var table = new List<ResolutionInfo>();
        ResolutionInfo Entry(string name, float aspect, float match) => new(name, aspect, CameraSizeFor(aspect, match, designSize), match);
        for (var i = 0; i < screens.Count; i++)
        {
            var low = screens[i];
            table.Add(Entry(low.Name, low.Aspect, low.Scaler));
            if (i + 1 == screens.Count || screens[i + 1].Aspect > 1) continue;
            var high = screens[i + 1];
            var steps = (int)MathF.Ceiling((high.Aspect - low.Aspect) / TableStep);
            for (var k = 1; k < steps; k++)
            {
                var t = k / (float)steps;
                table.Add(Entry(low.Name, low.Aspect + t * (high.Aspect - low.Aspect), low.Scaler + t * (high.Scaler - low.Scaler)));
            }
        }
        return table;
    }
}
