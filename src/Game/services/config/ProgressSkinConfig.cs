namespace Fuzzo.Services.Config;

/// <summary>The win screen's free-skin bar: progress added per won level for each round, and whether the first reward sends the player home.</summary>
public sealed class ProgressSkinConfig : IRemoteRecord
{
    // The round index stops at 3, so four steps are always read.
    private const int Rounds = 4;

    public int[] ValueAddProgress = [];
    public bool IsGoHome;

    public void Validate(ConfigProblems p)
    {
        p.MinLength(nameof(ValueAddProgress), ValueAddProgress, Rounds);
        p.AllInRange(nameof(ValueAddProgress), ValueAddProgress, 1, 100);
    }
}
