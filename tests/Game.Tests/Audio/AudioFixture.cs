/*
 * Starts a headless host, optionally adds save data, builds the audio rig without warm-up and
 * steps one frame, so a test begins with audio ready. Log lines are collected from before the rig
 * is built until Dispose, which unhooks the handler before it shuts the host down.
 */
using Fuzzo.Core.Audio;
using Fuzzo.Core.Save;
using Toybox;
using Toybox.Audio;
using Toybox.Hosting;
using Toybox.Scenes;

namespace Game.Tests.Audio;

/// <summary>A headless game with save data and the audio object, and what it has played so far.</summary>
internal sealed class AudioFixture : IDisposable
{
    private readonly List<string> _logs = new();

    public AudioFixture(bool withSaveData = true)
    {
        Host = new HeadlessHost();
        Log.Written += Collect;
        if (withSaveData) Data = new GameObject("GameData").AddComponent<GameData>();
        Audio = AudioRig.Build(warmUp: false);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public GameData? Data { get; }
    public AudioManager Audio { get; }
    public IReadOnlyList<string> Logs => _logs;
    public static SilentAudioBackend Output => AudioOutput.Silent!;
    public AudioMixer Mixer => Audio.mixerAudioManager.Mixer;

    public IEnumerable<SilentVoice> Played(string name) => Output.Played(name);

    /// <summary>
    /// Fails when the mixer has no such group, so a misspelt name cannot pass as a level of 0 dB.
    /// </summary>
    public float GroupDb(string group)
    {
        Assert.True(Mixer.GetFloat(group, out var db));
        return db;
    }

    public void Dispose()
    {
        // The event is static; a handler left on it would go on collecting lines from later tests.
        Log.Written -= Collect;
        Host.Dispose();
    }

    private void Collect(string level, string message) => _logs.Add($"{level}: {message}");
}
