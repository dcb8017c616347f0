using Fuzzo.Core.Singletons;
using Toybox;
using Toybox.Input;
using Toybox.Rendering;
using Toybox.UI;

namespace Fuzzo.Core.Fitting;

/// <summary>
/// Fits the interface canvas and the main camera to the screen's proportion from a table of reference screens,
/// interpolating between neighbours. Refits when the window is resized.
/// </summary>
public sealed class CanvasFollowDevice : SceneSingleton<CanvasFollowDevice>
{
    private const float Tolerance = 1e-4f;

    public float Aspect;
    public bool changeCamSize = true;
    public bool IsInvert;
    public float CurCamSize;
    public List<ResolutionInfo> Resolutions = DefaultResolutions();
    public Canvas? _canvasScaler;
    public Camera? _cam;
    public bool GizmosUpdate;
    public bool showDrawLine;

    private (int Width, int Height) _fittedScreen;

    /// <summary>
    /// Our portrait table. Narrow screens show more world height so a level's width still fits; the canvas matches the
    /// reference width on narrow screens and the reference height on wide ones, so no interface edge is cut off.
    /// </summary>
    public static List<ResolutionInfo> DefaultResolutions() =>
    [
        new("very tall", 0.3f, 9.3f, 0f),
        new("9:20", 0.45f, 6.2f, 0f),
        new("1:2", 0.5f, 5.8f, 0f),
        new("9:16", 0.5625f, 5.4f, 0.5f),
        new("5:8", 0.625f, 5.2f, 1f),
        new("3:4", 0.75f, 5f, 1f),
        new("1:1", 1f, 5f, 1f),
        new("wide", 10f, 5f, 1f),
    ];

    protected override void Awake()
    {
        base.Awake();
        if (!IsRecordedInstance) return;
        _canvasScaler ??= GetComponent<Canvas>();
        if (_cam != null)
        {
            _cam = Camera.Main ?? _cam;
        }
        FixCamSizeFollowScreen();
        Log.Info("Resolution: " + Screen.Width + "/" + Screen.Height);
    }

    // The camera of a scene may be created after its interface root, and the desktop window can be resized.
    protected override void LateUpdate()
    {
        if (_fittedScreen != (Screen.Width, Screen.Height) || (_cam == null && Camera.Main != null)) FixCamSizeFollowScreen();
    }

    public void OrderResolutions() => Resolutions.Sort((a, b) => a.Aspect.CompareTo(b.Aspect));

    public void FixCamSizeFollowScreen()
    {
        if (!IsActiveAndEnabled) return;
        _cam ??= Camera.Main;
        _canvasScaler ??= GetComponent<Canvas>();
        _fittedScreen = (Screen.Width, Screen.Height);
        if (_cam != null) Aspect = IsInvert ? 1 / _cam.Aspect : _cam.Aspect;
        for (var i = 0; i < Resolutions.Count - 1; i++)
        {
            var low = Resolutions[i];
            var high = Resolutions[i + 1];
            if (MathF.Abs(Aspect - low.Aspect) < Tolerance)
            {
                SetMatch(low.Scaler);
                if (_cam != null && changeCamSize)
                {
                    if (_cam.Orthographic) _cam.OrthographicSize = low.CamSize;
                    else _cam.FieldOfView = low.PerspectiveSize;
                }
                break;
            }
            if (low.Aspect < Aspect && Aspect < high.Aspect)
            {
                var t = (Aspect - low.Aspect) / (high.Aspect - low.Aspect);
                SetMatch(low.Scaler + t * (high.Scaler - low.Scaler));
                if (_cam != null && changeCamSize && _cam.Orthographic) _cam.OrthographicSize = low.CamSize + t * (high.CamSize - low.CamSize);
                break;
            }
        }
        if (_cam != null) CurCamSize = _cam.OrthographicSize;
    }

    private void SetMatch(float value)
    {
        if (_canvasScaler != null) _canvasScaler.MatchWidthOrHeight = Math.Clamp(value, 0, 1);
    }
}
