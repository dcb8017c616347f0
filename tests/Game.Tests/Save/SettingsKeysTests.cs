/*
 * Checks the small integer settings kept in settings.json, apart from the save record: their
 * defaults, their survival across a restart and the limits on the file's size. SettingsKeys
 * supplies names and defaults over KeyValueSettings, which holds the stored entries. Each test
 * gets its own HeadlessHost, whose data folder contains the file.
 */
using Fuzzo.Core.Save;
using Toybox.Hosting;
using Toybox.Storage;

namespace Fuzzo.Tests.Save;

public sealed class SettingsKeysTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(SettingsKeys.FirstOpen, 1)]
    [InlineData(SettingsKeys.CurrentPlayDay, -1)]
    [InlineData(SettingsKeys.CurrentCohortDay, -1)]
    [InlineData(SettingsKeys.FirstOpenMoreGame, 0)]
    [InlineData(SettingsKeys.RateUs, 0)]
    [InlineData(SettingsKeys.ShowedATT, 0)]
    [InlineData("LevelTutorials12", 0)]
    public void Unwritten_keys_read_as_their_defaults(string key, int expected)
    {
        Assert.Equal(expected, SettingsKeys.Read(key));
        // Reading a default must not store it, or an unwritten key could no longer be told from a
        // written one.
        Assert.False(KeyValueSettings.HasKey(key));
    }

    [Fact]
    public void Written_flags_survive_a_restart_and_count_as_set_only_at_one()
    {
        SettingsKeys.Write(SettingsKeys.LevelTutorials(3), 1);
        SettingsKeys.Write(SettingsKeys.RateUs, 2);
        // A second host on the same folder stands for the restart, so the values have to come from
        // disk.
        using var restarted = new HeadlessHost(_host.DataFolder);

        Assert.True(SettingsKeys.IsOne("LevelTutorials3"));
        Assert.False(SettingsKeys.IsOne(SettingsKeys.RateUs));
    }

    /// <summary>
    /// Both texts are valid JSON that sets RateUs to 1, so only the limits can reject them. The
    /// first holds MaxEntries keys plus RateUs, one too many; in the second the padding alone fills
    /// MaxFileBytes.
    /// </summary>
    public static TheoryData<string, string> OversizedFiles() => new()
    {
        { "too many entries", "{\"RateUs\":1," + string.Join(",", Enumerable.Range(0, KeyValueSettings.MaxEntries).Select(i => $"\"k{i}\":0")) + "}" },
        { "too many bytes", "{\"RateUs\":1,\"pad\":\"" + new string('x', (int)KeyValueSettings.MaxFileBytes) + "\"}" },
    };

    [Theory]
    [MemberData(nameof(OversizedFiles))]
    public void An_oversized_settings_file_is_rejected_and_the_game_runs_on_defaults(string why, string text)
    {
        File.WriteAllText(Path.Combine(_host.DataFolder, "settings.json"), text);
        var logs = new List<string>();
        void OnLog(string level, string message) => logs.Add(message);
        Toybox.Log.Written += OnLog;
        try
        {
            // RateUs is 1 in the file, so false proves the whole file was dropped and not merely
            // cut at the limit.
            Assert.False(SettingsKeys.IsOne(SettingsKeys.RateUs), why);
            Assert.Contains(logs, m => m.Contains("settings.json") && m.Contains("rejected"));
            SettingsKeys.Write(SettingsKeys.RateUs, 1);
            // The next write replaces the oversized file with a small one, so the rejection does
            // not repeat at later starts.
            Assert.True(new FileInfo(Path.Combine(_host.DataFolder, "settings.json")).Length < 1000);
        }
        finally { Toybox.Log.Written -= OnLog; }
    }
}
