/*
 * Tests the arithmetic behind the prize draws without opening a screen: PercentPick on percent
 * tables, PickerWheel's piece draw and landing rotation, and SpinManager's sector lookup. The
 * constructor makes a new engine current, which restarts the random source from the same seed, and
 * collects error messages from the static log until Dispose unsubscribes. The Wheel helper builds
 * a PickerWheel from a plain list of chances.
 */
using Fuzzo.Core;
using Fuzzo.Economy;
using Fuzzo.Economy.Spin;
using Toybox;
using Toybox.Hosting;

namespace Game.Tests.Economy;

/// <summary>The draws of both wheels and the gacha: weights respected on a fixed seed, weight 0 never given, broken tables caught.</summary>
public class PrizeDrawTests : IDisposable
{
    private readonly List<string> _errors = new();

    public PrizeDrawTests()
    {
        new Engine().MakeCurrent();
        Log.Written += Collect;
    }

    /// <summary>
    /// Log.Written is static, so a handler left on it would keep this instance alive and go on
    /// collecting messages from later tests.
    /// </summary>
    public void Dispose() => Log.Written -= Collect;

    private void Collect(string level, string message)
    {
        if (level == "error") _errors.Add(message);
    }

    /// <summary>
    /// The pick is the first entry whose running sum is greater than r. With 10, 0, 30, 60 and r =
    /// 10 the first sum is not greater, entry 1 adds nothing, and entry 2 brings it to 40. If the
    /// weights add up to less than r, as 0, 40, 20 do for 80, the first entry with a weight is
    /// given.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 0, 30, 60 }, 5, 0)]
    [InlineData(new[] { 10f, 0, 30, 60 }, 10, 2)]
    [InlineData(new[] { 50f, 0, 30, 20 }, 60, 2)]
    [InlineData(new[] { 50f, 0, 30, 20 }, 99, 3)]
    [InlineData(new[] { 30f, 20 }, 70, 0)]
    [InlineData(new[] { 0f, 40, 20 }, 80, 1)]
    [InlineData(new[] { 12.5f, 12.5f, 75 }, 12, 0)]
    [InlineData(new[] { 12.5f, 12.5f, 75 }, 13, 1)]
    public void A_percent_draw_walks_the_weights_and_skips_entries_of_weight_0(float[] weights, int r, int expected) =>
        Assert.Equal(expected, PercentPick.Pick(weights, r));

    /// <summary>
    /// NaN and negative numbers count as no weight. The pick still returns a usable index and logs
    /// an error instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0, 0 })]
    [InlineData(new[] { float.NaN, -5 })]
    public void A_percent_table_without_any_weight_gives_entry_0_and_says_so(float[] weights)
    {
        Assert.Equal(0, PercentPick.Pick(weights, 42));
        Assert.Contains(_errors, e => e.Contains("no entry has a weight above 0"));
    }

    [Fact]
    public void Percent_draws_on_the_seeded_source_follow_the_weights_and_never_give_weight_0()
    {
        float[] weights = [25, 0, 50, 25];
        var counts = new int[weights.Length];
        for (var i = 0; i < 20000; i++) counts[PercentPick.Draw(weights)]++;

        Assert.Equal(0, counts[1]);
        // With 20000 draws the standard deviation of a 25 percent share is about 0.003, so a band
        // of 0.02 either way is over six deviations wide.
        Assert.InRange(counts[0] / 20000.0, 0.23, 0.27);
        Assert.InRange(counts[2] / 20000.0, 0.48, 0.52);
        Assert.InRange(counts[3] / 20000.0, 0.23, 0.27);
    }

    [Fact]
    public void The_weighted_wheel_lands_by_weight_and_never_on_a_piece_of_weight_0()
    {
        // The weightless pieces come first, so a draw at the very bottom of the scale must also
        // pass over them.
        var wheel = Wheel(0, 0, 50, 50);
        var counts = new int[4];
        for (var i = 0; i < 20000; i++) counts[wheel.GetRandomPieceIndex()]++;

        Assert.Equal(0, counts[0]);
        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[2] / 20000.0, 0.48, 0.52);
        Assert.Empty(_errors);
    }

    [Fact]
    public void The_same_seed_lands_the_same_pieces()
    {
        int[] Run()
        {
            // Each run needs its own new engine; a second run on the same one would continue the
            // random sequence instead of repeating it.
            new Engine().MakeCurrent();
            var wheel = Wheel(10, 20, 30, 40);
            return Enumerable.Range(0, 50).Select(_ => wheel.GetRandomPieceIndex()).ToArray();
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_weighted_wheel_with_every_chance_at_0_logs_and_lands_on_the_first_piece()
    {
        var wheel = Wheel(0, 0, 0);

        Assert.Equal(0, wheel.GetRandomPieceIndex());
        Assert.Contains("You can't set all pieces chance to zero", _errors);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(12)]
    public void The_landing_turn_rests_every_piece_under_the_pointer_with_the_extra_turns(int pieces)
    {
        var wheel = Wheel(Enumerable.Repeat(1f, pieces).ToArray());
        for (var index = 0; index < pieces; index++)
        for (var trial = 0; trial < 20; trial++)
        {
            var rotation = wheel.LandingRotation(index);
            Assert.Equal(index, wheel.PieceAtPointer(rotation));
            // The wheel turns in the negative direction by two full turns per unit of
            // spinDuration. The added 360 allows for the part turn that brings the piece under the
            // pointer.
            Assert.True(rotation < -2 * 360 * wheel.spinDuration + 360, "the wheel turns many times round");
        }
    }

    [Fact]
    public void The_fixed_pictures_sector_angles_with_their_jitter_stay_inside_their_own_sector()
    {
        var angles = new SpinManager().sectorsAngles;
        for (var sector = 0; sector < angles.Length; sector++)
        for (var jitter = -12; jitter < 12; jitter++)
        {
            // Eight full turns are added, as in a real spin. SectorAt has to give the same sector
            // for the full angle and for the remainder, which stays negative or zero because %
            // keeps the sign in C#.
            var final = -(angles[sector] + jitter + 8 * 360);
            Assert.Equal(sector, SpinManager.SectorAt(final));
            Assert.Equal(sector, SpinManager.SectorAt(final % 360));
        }
    }

    private static PickerWheel Wheel(params float[] chances)
    {
        var wheel = new Toybox.Scenes.GameObject("Wheel").AddComponent<PickerWheel>();
        var prizes = chances.Select(c => new ItemSpinInfo { rewardValue = 10, probability = c }).ToArray();
        wheel.SetData(new SpinInfo { listItemSpin = prizes }, 100);
        return wheel;
    }
}
