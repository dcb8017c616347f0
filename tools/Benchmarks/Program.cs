using Fuzzo.Tools.Benchmarks;

// Headless cost figures of the game, one command per subject: dotnet run --project tools/Benchmarks -- <command>
var commands = new Dictionary<string, Action>(StringComparer.OrdinalIgnoreCase)
{
    ["rope"] = RopeCommand.Run,
};
if (args.Length == 0 || !commands.TryGetValue(args[0], out var run))
{
    Console.WriteLine($"usage: Benchmarks <{string.Join("|", commands.Keys)}>");
    return 1;
}
Toybox.Log.Enabled = false;
run();
return 0;
