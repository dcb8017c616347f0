using System.Diagnostics;
using Fuzzo.Core.Save;
using Toybox.Hosting;
using Toybox.Scenes;
using Toybox.Storage;

namespace Fuzzo.SaveKillCheck;

/// <summary>
/// Kills a process that saves in a tight loop at random moments, then loads what it left, as a player's next start
/// would. A loss is a load that comes back with less than the child had reported as written (its saves go to disk
/// off the frame, coalesced: it reports a value once a write holding it has returned), or with nothing.
/// </summary>
public static class Program
{
    private const string ChildArgument = "child";

    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == ChildArgument) return SaveForever(args[1]);
        var kills = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 300;
        var seed = args.Length > 1 && int.TryParse(args[1], out var s) ? s : 1;
        return Check(kills, seed);
    }

    /// <summary>
    /// The child: every setter queues a save; a value goes out as a line only once a background write that holds it
    /// (or a later value) has returned.
    /// </summary>
    private static int SaveForever(string folder)
    {
        Toybox.Log.Enabled = false;
        _ = new HeadlessHost(folder);
        var data = new GameObject("GameData").AddComponent<GameData>();
        var writes = BackgroundWrites.Queue;
        var stdout = Console.Out;
        stdout.WriteLine($"loaded {data.Coin}");
        stdout.Flush();
        var waiting = new Queue<(long Save, int Coins)>();
        for (var coins = data.Coin + 1; ; coins++)
        {
            data.Coin = coins;
            waiting.Enqueue((writes.Queued, coins));
            var done = writes.Done;
            int? written = null;
            while (waiting.Count > 0 && waiting.Peek().Save <= done) written = waiting.Dequeue().Coins;
            if (written is not { } value) continue;
            stdout.WriteLine(value);
            stdout.Flush();
        }
    }

    private static int Check(int kills, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("save-kill-").FullName;
        var random = new Random(seed);
        int reloads = 0, losses = 0, fromBackup = 0, setAside = 0, writesSeen = 0;
        var lines = new List<string>();
        Toybox.Log.Enabled = false;
        Toybox.Log.Written += (_, message) =>
        {
            if (message.Contains("loaded from its backup")) fromBackup++;
            if (message.Contains("kept aside")) setAside++;
        };
        for (var kill = 1; kill <= kills; kill++)
        {
            var (acknowledged, started) = RunAndKill(folder, TimeSpan.FromMilliseconds(random.Next(30, 400)));
            writesSeen += Math.Max(0, acknowledged - started);
            var loaded = Reload(folder);
            reloads++;
            // The write in flight at the kill may or may not have landed; anything older must have.
            if (loaded < acknowledged)
            {
                losses++;
                lines.Add($"kill {kill}: {acknowledged} coins were written, {loaded} came back");
            }
        }
        Directory.Delete(folder, recursive: true);
        foreach (var line in lines) Console.WriteLine(line);
        Console.WriteLine($"{kills} kills, {reloads} reloads, {losses} losses; {writesSeen} saves acknowledged before the kills, {fromBackup} loads from the backup, {setAside} files set aside");
        return losses == 0 ? 0 : 1;
    }

    /// <summary>The last value the child reported as written, and the value it started from.</summary>
    private static (int acknowledged, int started) RunAndKill(string folder, TimeSpan after)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Run as a dll through dotnet when this tool itself was started that way.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add(ChildArgument);
        start.ArgumentList.Add(folder);
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        var first = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the child wrote nothing");
        var started = int.Parse(first["loaded ".Length..]);
        var acknowledged = started;
        var reader = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
                if (int.TryParse(line, out var value)) Volatile.Write(ref acknowledged, value);
        });
        Thread.Sleep(after);
        var seen = Volatile.Read(ref acknowledged);
        child.Kill();
        child.WaitForExit();
        reader.Wait();
        // Lines read after the kill were written before it: they count as acknowledged too.
        return (Math.Max(seen, Volatile.Read(ref acknowledged)), started);
    }

    /// <summary>What a next start loads; the host is not disposed, since disposing it would delete the folder.</summary>
    private static int Reload(string folder)
    {
        var host = new HeadlessHost(folder);
        var coins = new GameObject("GameData").AddComponent<GameData>().Coin;
        host.Engine.Shutdown();
        host.Engine.StopBeingCurrent();
        return coins;
    }
}
