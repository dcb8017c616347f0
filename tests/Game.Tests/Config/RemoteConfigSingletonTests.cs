/*
 * Pins the single-instance rule of RemoteConfig: the first component stays, a later one removes
 * itself, and reading Instance when none exists logs an error and creates one.
 */
using Fuzzo.Services.Config;
using Toybox.Hosting;

namespace Fuzzo.Tests.Config;

public sealed class RemoteConfigSingletonTests : IDisposable
{
    private readonly ConfigWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_second_component_destroys_itself_and_the_first_stays_the_instance()
    {
        var first = _world.Start();
        var second = _world.Start();
        // One frame has to pass before IsDestroyed is read, so that a destruction carried out
        // during the frame is counted.
        EngineLoop.Frame(1f / 60);

        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, RemoteConfig.Instance);
    }

    [Fact]
    public void Asking_for_the_instance_when_none_exists_logs_and_creates_one_with_the_defaults()
    {
        Assert.False(RemoteConfig.Exists());

        var config = RemoteConfig.Instance;

        Assert.Contains(_world.Logs, l => l.level == "error" && l.message == "RemoteConfigis nothing");
        Assert.True(config.spinConfig.TimeResetSpin > 0);
        Assert.Same(config, RemoteConfig.Instance);
    }
}
