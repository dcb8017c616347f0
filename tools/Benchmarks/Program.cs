using Fuzzo.Tools.Benchmarks;

// Prints headless costs of the game's heavy scenes; one command per mode.
var command = args.Length > 0 ? args[0] : "";
switch (command)
{
    case "pinpull":
        PinPullBenchmark.Run(args.Length > 1 && int.TryParse(args[1], out var level) ? level : PinPullBenchmark.FluidLevel);
        return 0;
    default:
        Console.WriteLine("usage: Benchmarks pinpull [level]");
        return 1;
}
