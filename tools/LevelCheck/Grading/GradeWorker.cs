using System.Globalization;
using Fuzzo.Core.Levels;
using Fuzzo.Core.Levels.Grading;
using Toybox.Hosting;

namespace Fuzzo.Tools.LevelCheck.Grading;

/// <summary>
/// One grading process: reads replay jobs from standard input, one a line, and answers each with the outcome and
/// the seconds it took to decide. The engine keeps its state in statics, so parallel grading means parallel processes.
/// </summary>
public static class GradeWorker
{
    public const string Command = "grade-worker";

    /// <summary>A recorded case by name: "case\tmode\tlevel\tname".</summary>
    public static string CaseJob(string mode, int level, string name) => string.Join('\t', "case", mode, I(level), name);

    /// <summary>A searched sequence: "seq\tmode\tlevel\tmaxSeconds\tmove@at move@at…".</summary>
    public static string SequenceJob(string mode, int level, float maxSeconds, IEnumerable<TimedMove> sequence) =>
        string.Join('\t', "seq", mode, I(level), maxSeconds.ToString("0.##", CultureInfo.InvariantCulture), string.Join(' ', sequence));

    public static int Run()
    {
        string? line;
        while ((line = Console.ReadLine()) != null)
        {
            string answer;
            try { answer = Answer(line.Split('\t')); }
            catch (Exception e) { answer = "error " + e.Message.ReplaceLineEndings(" "); }
            Console.WriteLine(answer);
        }
        return 0;
    }

    private static string Answer(string[] job)
    {
        var mode = ProofCatalog.Find(job[1]) ?? throw new ArgumentException($"unknown mode '{job[1]}'");
        var level = int.Parse(job[2], CultureInfo.InvariantCulture);
        if (job[0] == "case")
        {
            var result = LevelProofRun.RunCase(mode, level, job[3]);
            return result.Replay == null ? "error " + result.Problem : Reply(result.Replay.Outcome, result.Replay.Seconds);
        }
        var maxSeconds = float.Parse(job[3], CultureInfo.InvariantCulture);
        var sequence = job[4].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(TimedMove.Parse).ToList();
        using var host = new HeadlessHost();
        var info = mode.Open(host, level) ?? throw new InvalidOperationException("level did not open");
        var proof = mode.Moves(info).ToCase("searched", sequence);
        var replay = LevelReplayer.Play(host, info, () => mode.Outcome, proof, maxSeconds);
        return Reply(replay.Outcome, replay.Seconds);
    }

    private static string Reply(LevelOutcome outcome, float seconds) => $"{outcome} {seconds.ToString("0.###", CultureInfo.InvariantCulture)}";

    private static string I(int v) => v.ToString(CultureInfo.InvariantCulture);
}
