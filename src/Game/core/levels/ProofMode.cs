using Fuzzo.Core.Levels.Grading;

namespace Fuzzo.Core.Levels;

/// <summary>How the level check plays one mode headless: which levels it ships, how to open one, how to read the result.</summary>
public interface IProofMode
{
    /// <summary>Name on the command line, e.g. "roperescue".</summary>
    string Name { get; }

    /// <summary>The level numbers that ship with a file.</summary>
    IReadOnlyList<int> ShippedLevels { get; }

    /// <summary>Starts a fresh headless run, opens level <paramref name="number"/> and returns it once playable (null if it cannot).</summary>
    LevelInfo? Open(Toybox.Hosting.HeadlessHost host, int number);

    /// <summary>The part of the screen the mode's levels are played in.</summary>
    Fitting.PlayArea PlayArea { get; }

    /// <summary>The decided result of the open level so far.</summary>
    LevelOutcome Outcome { get; }

    /// <summary>
    /// The paces at which the solution is replayed as extra cases that must win too: a person's quickest and slowest
    /// way of making its moves; empty where a move has no pace (a tap).
    /// </summary>
    IReadOnlyList<ProofPace> Paces { get; }

    /// <summary>The cases the check replays for the open level: its own, and its solution played at a person's pace.</summary>
    LevelProof ReplayedProof(LevelInfo level) => level.Proof.WithPaces(Paces);

    /// <summary>The content path of level <paramref name="number"/>'s file (without ".json").</summary>
    string LevelPath(int number);

    /// <summary>Everything a player can do in the open level, for the level grader.</summary>
    MoveSpace Moves(LevelInfo level);
}
