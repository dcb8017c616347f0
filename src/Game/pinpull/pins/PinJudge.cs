using Fuzzo.Core.Hints;
using Fuzzo.Core.Levels;

namespace Fuzzo.PinPull.Pins;

/// <summary>A pull the ghost shows on a pin: made once that pin starts out (a pin on a track: once it takes one more step).</summary>
public sealed class PinJudge : IHintJudge
{
    private readonly StickBarrier? _pin;
    private readonly StickBarrierMoveTrackController? _trackPin;
    private readonly int _stepsBefore;

    public PinJudge(ProofStep step, LevelInfo level)
    {
        var target = step.Path.Count > 0 && step.Path[0].ObjectId is { } id ? level.Find(id) : null;
        _pin = target?.GetComponent<StickBarrier>();
        _trackPin = target?.GetComponentInChildren<StickBarrierMoveTrackController>();
        _stepsBefore = _trackPin?.Activations ?? 0;
    }

    public bool Made(in HintView view) =>
        _pin != null ? _pin.isMove
        : _trackPin != null ? _trackPin.Activations > _stepsBefore
        : PointerReleases.ThisFrame();
}
