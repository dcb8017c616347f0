namespace Fuzzo.Core.Hints;

/// <summary>
/// A mode's sense of whether the player has made the move the ghost shows. A person's move is never the ghost's
/// exactly, so a judge looks at what the move does to the level, not at the pointer's path.
/// </summary>
public interface IHintJudge
{
    /// <summary>Asked once a frame while the move is shown; true once the player has made it.</summary>
    bool Made(in HintView view);
}
