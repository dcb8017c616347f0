namespace Toybox.Figures;

/// <summary>An animation written as a function of time: it receives the pose and the time and moves what it likes.</summary>
public sealed class ProceduralAnimation : FigureAnimation
{
    private readonly Action<FigurePose, float> _apply;

    public ProceduralAnimation(string name, float duration, Action<FigurePose, float> apply) : base(name, duration) => _apply = apply;

    public override void Apply(FigurePose pose, float time) => _apply(pose, time);
}
