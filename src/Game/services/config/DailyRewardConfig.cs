/*
 * Stores the calendar as flat fields, one skin, coin and tape value per day, and gathers them
 * through Days so that Validate can check them in one loop. A new field has to be entered in Days
 * as well, or it goes unchecked.
 */
using Fuzzo.Core.Save;

namespace Fuzzo.Services.Config;

/// <summary>The seven-day reward calendar: per day a hero skin (0 for none), coins and tapes.</summary>
public sealed class DailyRewardConfig : IRemoteRecord
{
    public int DailySkinDay1;
    public int DailyCoinDay1;
    public int DailyDiamonDay1;
    public int DailySkinDay2;
    public int DailyCoinDay2;
    public int DailyDiamonDay2;
    public int DailySkinDay3;
    public int DailyCoinDay3;
    public int DailyDiamonDay3;
    public int DailySkinDay4;
    public int DailyCoinDay4;
    public int DailyDiamonDay4;
    public int DailySkinDay5;
    public int DailyCoinDay5;
    public int DailyDiamonDay5;
    public int DailySkinDay6;
    public int DailyCoinDay6;
    public int DailyDiamonDay6;
    public int DailySkinDay7;
    public int DailyCoinDay7;
    public int DailyDiamonDay7;

    /// <summary>The seven days in order, day 1 first.</summary>
    public (int skin, int coin, int diamond)[] Days =>
    [
        (DailySkinDay1, DailyCoinDay1, DailyDiamonDay1),
        (DailySkinDay2, DailyCoinDay2, DailyDiamonDay2),
        (DailySkinDay3, DailyCoinDay3, DailyDiamonDay3),
        (DailySkinDay4, DailyCoinDay4, DailyDiamonDay4),
        (DailySkinDay5, DailyCoinDay5, DailyDiamonDay5),
        (DailySkinDay6, DailyCoinDay6, DailyDiamonDay6),
        (DailySkinDay7, DailyCoinDay7, DailyDiamonDay7),
    ];

    public void Validate(ConfigProblems p)
    {
        // Days builds a new array on each read, so it is taken once for the loop.
        var days = Days;
        for (var i = 0; i < days.Length; i++)
        {
            // The index is zero-based and the field names start at 1, so a coin value of -5 at
            // index 2 is reported as "DailyCoinDay3 = -5 is outside 0..". A skin may equal the
            // upper limit.
            p.InRange($"DailySkinDay{i + 1}", days[i].skin, 0, GameData.totalSkinCharacter);
            p.InRange($"DailyCoinDay{i + 1}", days[i].coin, 0);
            p.InRange($"DailyDiamonDay{i + 1}", days[i].diamond, 0);
        }
    }
}
