using Toybox.Hosting;

namespace Toybox.Storage;

/// <summary>The current engine's <see cref="WriteQueue"/>: file writes that must not hold up a frame.</summary>
public static class BackgroundWrites
{
    public static WriteQueue Queue => Engine.Current.Storage.Writes;

    /// <summary>Queues a write of the file under <paramref name="key"/>, replacing one of that key not yet started.</summary>
    public static long Enqueue(string key, Action write) => Queue.Enqueue(key, write);

    /// <summary>Waits until every write queued so far is done.</summary>
    public static void Flush() => Queue.Flush();
}
