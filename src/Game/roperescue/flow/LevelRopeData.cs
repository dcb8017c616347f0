using Fuzzo.Screens.Levels;

namespace Fuzzo.RopeRescue.Flow;

/// <summary>One catalogue entry: a label and the kind of the level.</summary>
public sealed record LevelRopeInfo(string LevelName, LevelRopeType levelType);

/// <summary>The catalogue of Rope Rescue levels: entry n − 1 describes level n. Every tenth level is a boss.</summary>
public sealed class LevelRopeData
{
    public const int DefaultCount = 70;
    private static readonly HashSet<int> BonusLevels = [15, 35, 55];

    public LevelRopeInfo[] listLevelRope { get; init; } = Build(DefaultCount);

    public static LevelRopeData Default { get; } = new();

    private static LevelRopeInfo[] Build(int count) => Enumerable.Range(1, count).Select(n => new LevelRopeInfo(
        "Level " + n,
        n % 10 == 0 ? LevelRopeType.Boss : BonusLevels.Contains(n) ? LevelRopeType.Bonus : LevelRopeType.Normal)).ToArray();

    /// <summary>The kind of level <paramref name="number"/> (1-based); outside the catalogue a level is normal.</summary>
    public LevelRopeType TypeOf(int number) =>
        number >= 1 && number <= listLevelRope.Length ? listLevelRope[number - 1].levelType : LevelRopeType.Normal;
}
