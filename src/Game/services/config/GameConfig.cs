/*
 * Holds tuning values as plain fields and checks the numeric ones in Validate, while the boolean
 * switches need no check.
 */
namespace Fuzzo.Services.Config;

/// <summary>General tuning: top-up amounts, level thresholds for ads and daily reward, tutorial levels, ad switches.</summary>
public sealed class GameConfig : IRemoteRecord
{
    public int CoinGetInReward;
    public int DiamondGetInReward;
    public int LevelShowInter;
    public int LevelShowIDaily;
    public int[] LevelTutorials = [];
    public bool useAdmix;
    public bool useInterPopup;
    public bool useAppopenFloor;

    public void Validate(ConfigProblems p)
    {
        p.InRange(nameof(CoinGetInReward), CoinGetInReward, 1);
        p.InRange(nameof(DiamondGetInReward), DiamondGetInReward, 1);
        p.InRange(nameof(LevelShowInter), LevelShowInter, 0);
        p.InRange(nameof(LevelShowIDaily), LevelShowIDaily, 0);
        // An empty list passes and a null one is reported; [1, 2, 0] gives a reason for
        // LevelTutorials[2].
        p.AllInRange(nameof(LevelTutorials), LevelTutorials, 1);
    }
}
