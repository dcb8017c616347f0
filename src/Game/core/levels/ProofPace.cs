using System.Globalization;

namespace Fuzzo.Core.Levels;

/// <summary>
/// How a person moves the pointer through a solution: each of its drags or swipes retimed, every other step and
/// every start time as recorded. A mode names the paces at the ends of what a person does (quickest and slowest).
/// </summary>
public sealed record ProofPace(string Name, Func<ProofStep, ProofStep> Retime)
{
    /// <summary>Every swipe takes <paramref name="seconds"/>, however long: a blade stroke.</summary>
    public static ProofPace Swipes(float seconds) =>
        new(string.Create(CultureInfo.InvariantCulture, $"solution, swipes of {seconds:0.0#} s"), s => s.Action == "swipe" ? s with { Seconds = seconds } : s);

    /// <summary>Every drag and swipe moves the pointer at <paramref name="unitsPerSecond"/> along its path: a finger steering something.</summary>
    public static ProofPace Drags(float unitsPerSecond) =>
        new(string.Create(CultureInfo.InvariantCulture, $"solution, drags at {unitsPerSecond:0.#} units/s"), s => s.Action is "drag" or "swipe" ? s with { Speed = unitsPerSecond } : s);
}
