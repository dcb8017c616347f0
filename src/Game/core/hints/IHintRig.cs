using Fuzzo.Core.Levels;

namespace Fuzzo.Core.Hints;

/// <summary>What a mode tells the hint guide: the level being played, and how to judge each move of its solution.</summary>
public interface IHintRig
{
    /// <summary>The level in play and not yet decided; null while a level loads, once it is won or lost, or with none.</summary>
    LevelInfo? Playing { get; }

    IHintJudge JudgeFor(ProofStep step, LevelInfo level);
}
