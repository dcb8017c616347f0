/*
 * Takes the first argument as a command name, runs the matching benchmark with the remaining
 * arguments and returns its exit code; a missing or unknown name prints the usage and returns 2.
 */
using Fuzzo.Benchmarks;

var commands = new Dictionary<string, Func<string[], int>>
{
    ["pinpull"] = PinPullBenchmark.Run,
    ["fluid"] = Fuzzo.Benchmarks.Fluid.FluidScalingBenchmark.Run,
    ["save"] = SaveBenchmark.Run,
    ["startup"] = StartupBenchmark.Run,
    ["rope"] = RopeCommand.Run,
    ["alloc"] = AllocationBenchmark.Run,
};

if (args.Length == 0 || !commands.TryGetValue(args[0], out var command))
{
    Console.Error.WriteLine("usage: Benchmarks <command> [options]; commands: " + string.Join(", ", commands.Keys));
    return 2;
}
return command(args[1..]);
