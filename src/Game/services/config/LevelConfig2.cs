using Fuzzo.Core.Save;

namespace Fuzzo.Services.Config;

/// <summary>
/// The mixed level sequence for new players: per entry the mode (0 Rope Rescue boss, 1 Rope Rescue, 2 Pin Pull,
/// 3 Cut Rescue) and the level number within that mode.
/// </summary>
public sealed class LevelConfig2 : IRemoteRecord
{
    public const int RopeBoss = 0;
    public const int Rope = 1;
    public const int PinPull = 2;
    public const int CutRescue = 3;
    // Every tenth Rope Rescue level, in its mode and at every tenth mixed entry, is loaded from the boss resources.
    private const int BossEvery = 10;

    public bool Mixlevel;
    public int[] TypeLevel = [];
    public int[] NameLevel = [];

    public void Validate(ConfigProblems p)
    {
        p.SameLength((nameof(TypeLevel), TypeLevel), (nameof(NameLevel), NameLevel));
        p.AllInRange(nameof(TypeLevel), TypeLevel, RopeBoss, CutRescue);
        if (Mixlevel) p.MinLength(nameof(TypeLevel), TypeLevel, GameDataSave.DefaultNumberMixLevel);
        if (TypeLevel == null || NameLevel == null) return;
        for (var i = 0; i < Math.Min(TypeLevel.Length, NameLevel.Length); i++)
        {
            var problem = EntryProblem(i, TypeLevel[i], NameLevel[i]);
            if (problem == null) continue;
            p.Add($"entry {i} (type {TypeLevel[i]}, level {NameLevel[i]}): {problem}");
            return;
        }
    }

    private static string? EntryProblem(int index, int type, int level)
    {
        var bossSlot = (index + 1) % BossEvery == 0;
        var bossLevel = level % BossEvery == 0;
        return type switch
        {
            RopeBoss when !bossSlot || !bossLevel => "a boss entry needs a tenth slot and a boss level number",
            Rope when bossSlot || bossLevel => "a Rope Rescue entry cannot take a tenth slot or a boss level number",
            RopeBoss or Rope when level < 1 || level > GameDataSave.DefaultNumberRopeLevel => $"beyond the {GameDataSave.DefaultNumberRopeLevel} Rope Rescue levels",
            PinPull when level < 1 || level > GameDataSave.DefaultNumberPinpullLevel => $"beyond the {GameDataSave.DefaultNumberPinpullLevel} Pin Pull levels",
            CutRescue when level < 1 || level > GameDataSave.DefaultNumberCutRopeLevel => $"beyond the {GameDataSave.DefaultNumberCutRopeLevel} Cut Rescue levels",
            _ => null,
        };
    }
}
