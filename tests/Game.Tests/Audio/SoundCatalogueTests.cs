/*
 * Checks the synthesised sounds in two tests, one for the effects and one for the background
 * music. The effects test builds the catalogue, reads the samples of every clip, then compares
 * names, lengths, loudness and content hashes. The music test reads the single track and adds
 * checks on the loop seam and on silent gaps, the latter through Quietest. Both write their
 * timings to the test output without asserting them, so a slow machine does not fail the tests.
 */
using System.Diagnostics;
using Fuzzo.Core.Audio;
using Xunit.Abstractions;

namespace Game.Tests.Audio;

public class SoundCatalogueTests(ITestOutputHelper output)
{
    // Every effect name the game asks for, spelled as it asks.
    private static readonly string[] GameNames =
    [
        "ButtonClick", "button", "Victory", "Lose", "CollectCoin", "ChestAppearUI", "ChestOpenUI", "SuccessReward", "spinSFX",
        "BoxAppearLottery", "OpenBoxLottery", "PlayerLaugh", "TextSFX", "SavedMonster", "Help", "BossFight", "BossDefeat",
        "HandTouch", "HandScan", "Scan", "BoxAndButton", "OpenDoor", "OpenCage", "StoneBreak", "SpringJump", "MonsterSwing",
        "TulaLa", "Cry", "Hug", "Die", "coundown", "BoomExplore", "Bossdame", "BossDeath", "BossLaugh", "Bossgrr",
        "StickMove", "ClickStick", "PressLever", "RopeUntie", "MisserCry", "LittleMisserHit", "LittleMisserYeah",
        "LittleCollectCoin", "BieuCam3", "FreezeHit", "DoctorHit", "DoctorSlash", "GunShot", "BigStoneFallHit",
        "WaterBoiling", "WaterHit", "StoneHit", "LarvaHit", "CoinHit", "ChestBreak", "ChestOpen", "BearTrap", "Explosion",
        "BowDraw", "DropBody", "RopeCut", "Untie", "PlayerGrounded", "MetalBallGrouned", "WoodCirlceGroud", "BossHit",
    ];

    [Fact]
    public void Every_name_the_game_asks_for_has_an_audible_clip_of_its_own()
    {
        var watch = Stopwatch.StartNew();
        var sounds = SoundCatalogue.CreateSounds();
        // Taken before any Samples are read, so the log line can subtract it from the total and
        // report the two costs apart.
        var built = watch.Elapsed;
        var clips = sounds.SelectMany(s => s.clips).ToList();
        foreach (var clip in clips) _ = clip.Samples;
        output.WriteLine($"catalogue of {clips.Count} effects: built in {built.TotalMilliseconds:0.0} ms, synthesised in {watch.Elapsed.TotalMilliseconds - built.TotalMilliseconds:0} ms");

        // Works in one direction: each requested name must exist, while extra catalogue names
        // pass. Strings are compared by case, so a sound called "Button" would not satisfy
        // "button".
        Assert.Empty(GameNames.Except(sounds.Select(s => s.name)));
        foreach (var sound in sounds)
        {
            var clip = Assert.Single(sound.clips);
            Assert.Equal(sound.name, clip.Name);
            Assert.InRange(clip.Length, 0.04f, 2.5f);
            // The cast to int comes first because Math.Abs of the short -32768 throws, while as an
            // int it gives 32768. The limit of 4000 is about 12% of full scale.
            Assert.True(clip.Samples.Max(s => Math.Abs((int)s)) > 4000, $"'{sound.name}' is (nearly) silent");
        }
        // Two names with identical WAV bytes give the same hash, so the distinct count would fall
        // below the clip count.
        var distinct = clips.Select(c => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(c.ToWav()))).Distinct();
        Assert.Equal(clips.Count, distinct.Count());
    }

    [Fact]
    public void Background_music_is_a_seamless_loop_of_twenty_to_forty_seconds()
    {
        var watch = Stopwatch.StartNew();
        var track = Assert.Single(SoundCatalogue.CreateTracks());
        var samples = track.track!.Samples;
        output.WriteLine($"'BGM' ({track.track.Length:0.0} s) synthesised in {watch.Elapsed.TotalMilliseconds:0} ms");

        Assert.Equal(SoundCatalogue.MusicName, track.name);
        Assert.InRange(track.track.Length, 20f, 40f);
        Assert.True(samples.Max(s => Math.Abs((int)s)) > 16000);
        // The step across the seam is no larger than the steps inside the tune.
        var largestStep = 0;
        // Subtracting two shorts gives an int, so even a jump from -32768 to 32767 is measured as
        // 65535 without overflow.
        for (var i = 1; i < samples.Length; i++) largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep);
        Assert.True(Quietest(samples) > 0.02, "the tune has a silent gap");
    }

    // RMS of the quietest half second, relative to full scale.
    private static double Quietest(short[] samples)
    {
        const int window = 11025;
        var quietest = double.MaxValue;
        // Windows do not overlap, and a tail shorter than a window is left out. Input shorter than
        // one window returns double.MaxValue.
        for (var start = 0; start + window <= samples.Length; start += window)
        {
            double sum = 0;
            for (var i = start; i < start + window; i++) sum += samples[i] * (double)samples[i];
            quietest = Math.Min(quietest, Math.Sqrt(sum / window) / short.MaxValue);
        }
        return quietest;
    }
}
