using Fuzzo.Core.Hints;
using Fuzzo.Core.Levels;
using Microsoft.Xna.Framework;
using Toybox.Content;
using Toybox.Hosting;

namespace Game.Tests.Hints;

/// <summary>
/// A person's move is never the ghost's: the hint moves on when the player's own move does what the ghost's would,
/// and stays on the move when it does something else.
/// </summary>
public class HintJudgeTests
{
    private static StepTarget At(float x, float y) => new(new Vector2(x, y), null);
    private static StepTarget On(string id, float dx = 0, float dy = 0) => new(Vector2.Zero, id, new Vector2(dx, dy));

    public static TheoryData<string, int, string, ProofStep, bool> Moves() => new()
    {
        // Rope Rescue 5: the blue hand to the scanner, around the saws.
        { "roperescue", 5, "another route, slower, let go beside the scanner", new ProofStep(0.3f, "swipe", [On("blue"), At(-1.3f, -1.2f), At(-1.45f, 1.25f), At(0.8f, 1.2f), On("scanner", -0.5f, 0.3f)], 3f, 0.4f), true },
        { "roperescue", 5, "let go halfway", new ProofStep(0.3f, "swipe", [On("blue"), At(-1.5f, -1.5f)], 1f, 0.2f), false },
        { "roperescue", 5, "the other hand to the scanner's way", new ProofStep(0.3f, "swipe", [On("red"), At(1.5f, -1.5f)], 1f, 0.2f), false },
        // Pin Pull 4: the water pin first.
        { "pinpull", 4, "the shown pin swiped out along its way", new ProofStep(1.5f, "swipe", [On("waterPin"), On("waterPin", 1.1f, 0.1f)], 0.5f, 0), true },
        { "pinpull", 4, "the other pin pulled", new ProofStep(1.5f, "tap", [On("lavaPin")], 0, 0), false },
        // Cut Rescue 9: the left rope at 0.8 s, the other one later.
        { "cutrescue", 9, "a longer, slanted stroke through the same rope", new ProofStep(0.9f, "swipe", [At(-3.6f, 2.3f), At(-1.5f, 2.9f)], 0.5f, 0), true },
        { "cutrescue", 9, "the other rope cut first", new ProofStep(0.8f, "swipe", [At(-0.8f, 3f), At(0.8f, 3f)], 0.25f, 0), false },
        { "cutrescue", 9, "a stroke through nothing", new ProofStep(0.8f, "swipe", [At(2.4f, 0.5f), At(3.4f, 0.5f)], 0.25f, 0), false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_hint_moves_on_only_when_the_players_move_does_what_the_ghosts_would(string modeName, int number, string move, ProofStep players, bool made)
    {
        Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        var mode = ProofCatalog.Find(modeName)!;
        using var host = new HeadlessHost();
        HintOffer.Ask(mode.LevelPath(number));
        var level = mode.Open(host, number)!;

        LevelReplayer.Play(host, level, () => LevelOutcome.Undecided, new ProofCase(move, [players], LevelOutcome.Undecided), players.At + players.Seconds + players.Hold + 0.5f);

        Assert.Equal(made ? 1 : 0, HintGuide.InScene!.MovesMade);
    }
}
