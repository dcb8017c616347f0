/*
 * Guards the defaults file against edits that would leave the game without usable values. Three
 * tests start the component with no fetched file and check the records it exposes: their validity,
 * the mixed level sequence and the economy tables. The last one points the content root at a
 * folder that does not exist and expects logged errors with empty records.
 */
using Fuzzo.Core.Save;
using Fuzzo.Services.Config;

namespace Fuzzo.Tests.Config;

/// <summary>The defaults that ship with the game must be complete and playable.</summary>
public sealed class ShippedDefaultsTests : IDisposable
{
    private readonly ConfigWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Every_record_of_the_defaults_is_valid_and_active_without_a_fetch()
    {
        var config = _world.Start();

        Assert.Empty(_world.Problems);
        Assert.False(config.IsFetchCompleted);
        Assert.True(config.IsGetDataCompleted);
        Assert.Same(config.spinConfigDF, config.spinConfig);
        Assert.Same(config.levelConfig2DF, config.levelConfig2);
        // Counts the top-level keys of the defaults file, so adding or removing a record there
        // means changing this number.
        Assert.Equal(12, ConfigWorld.ShippedDefaults().Count);
    }

    [Fact]
    public void The_mixed_sequence_covers_every_entry_with_a_mix_of_the_three_modes_in_order()
    {
        var levels = _world.Start().levelConfig2;

        Assert.True(levels.Mixlevel);
        Assert.Equal(GameDataSave.DefaultNumberMixLevel, levels.TypeLevel.Length);
        Assert.Equal(LevelConfig2.Rope, levels.TypeLevel[0]);
        // Pairs each mode code with the level number at the same index, then groups by code while
        // keeping the file order. Codes [1,2,1] with numbers [1,1,2] give 1 → [1,2] and 2 → [1].
        var byCode = levels.TypeLevel.Zip(levels.NameLevel).GroupBy(e => e.First).ToDictionary(g => g.Key, g => g.Select(e => e.Second).ToList());
        Assert.Equal([0, 1, 2, 3], byCode.Keys.Order());
        Assert.True(byCode[LevelConfig2.RopeBoss].Count + byCode[LevelConfig2.Rope].Count >= 40);
        Assert.True(byCode[LevelConfig2.PinPull].Count >= 40);
        Assert.True(byCode[LevelConfig2.CutRescue].Count >= 30);
        // Each kind plays its levels once and in rising order, so the mixed sequence never steps back within a mode.
        foreach (var numbers in byCode.Values)
            Assert.Equal(numbers.Order(), numbers.Distinct());
    }

    [Fact]
    public void The_economy_defaults_have_usable_tables()
    {
        var config = _world.Start();

        // Compared without a tolerance, so fractional weights whose float sum is not exactly 100
        // would fail.
        Assert.Equal(100f, config.spinConfig.ListPercentageSpin.Sum());
        Assert.True(config.spinConfig.TimeResetSpin > 0);
        Assert.True(config.progressSkinConfig.ValueAddProgress.Length >= 4);
        foreach (var type in Enum.GetValues<DecoType>().Where(t => t != DecoType.Collections))
        {
            var (prices, currencies) = config.decoConfig.ArraysOf(type)!.Value;
            // Entry 0 may cost nothing, so only the prices from index 1 onwards have to be
            // positive.
            Assert.True(prices.Length >= GameData.totalDecor && prices.Skip(1).All(p => p > 0), type.ToString());
            Assert.Equal(prices.Length, currencies.Length);
        }
        var shop = config.skinshopConfigNew2;
        // Sorting first leaves the shop order free but still demands each id from 1 to the total
        // exactly once. With a total of 3, [2,1,3] passes and [1,2,2] fails.
        Assert.Equal(Enumerable.Range(1, GameData.totalSkinCharacter), shop.ListSkinIDCharacter.Order());
        Assert.Equal(Enumerable.Range(1, GameData.totalSkinFuzzo), shop.ListSkinIDFuzzo.Order());
        Assert.True(config.eventConfig.CountShowEvent > 0 && config.lotteryConfig.MaxCountAdsRewardSkin > 0);
    }

    [Fact]
    public void Missing_defaults_are_logged_and_leave_empty_records_rather_than_failing()
    {
        var shipped = Toybox.Content.Resources.ContentRoot;
        // The random name makes a folder that does not exist, so the defaults file cannot be
        // found.
        Toybox.Content.Resources.ContentRoot = Path.Combine(Path.GetTempPath(), "no-content-" + Guid.NewGuid().ToString("N"));
        try
        {
            var config = _world.Start();

            Assert.Contains(_world.Logs, l => l.level == "error" && l.message.Contains("missing"));
            // Assert.Empty also fails on null, so the record and its array must both exist even
            // though nothing was loaded.
            Assert.Empty(config.spinConfig.ListValueSpin);
            Assert.Empty(config.levelConfig2.TypeLevel);
        }
        finally
        {
            // The content root is static, so it is put back even when an assertion fails;
            // otherwise later tests would find no content.
            Toybox.Content.Resources.ContentRoot = shipped;
        }
    }
}
