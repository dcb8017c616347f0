/*
 * Builds a small level with one proof case whose name is absent or not text, and checks that the
 * case takes the name of the list it stands in.
 */
using System.Text.Json;
using Fuzzo.Core.Levels;
using Fuzzo.PinPull;
using Fuzzo.PinPull.Blocks;
using Toybox.Hosting;

namespace Game.Tests.Levels;

public sealed class ProofCaseNameTests
{
    [Theory]
    [InlineData("wrong", """{"steps":[{"at":0,"tap":[0,0]}],"outcome":"lose"}""", "wrong")]
    [InlineData("timing", """{"steps":[{"at":0,"tap":[0,0]}]}""", "timing")]
    [InlineData("wrong", """{"name":7,"steps":[{"at":0,"tap":[0,0]}],"outcome":"none"}""", "wrong")]
    public void A_proof_case_without_a_text_name_is_named_by_its_list_and_the_level_builds(string list, string proofCase, string expected)
    {
        using var host = new HeadlessHost();
        PinPullBlocks.Register();
        // The list name becomes the property that holds the case, so the same shape can be tried
        // under both lists. The numeric name 7 must be treated like a missing one and must not
        // stop the level from being built.
        var root = JsonDocument.Parse($$"""{"kind":"level","objects":[{"id":"floor","type":"pp.wall","size":[4,0.5]}],"solution":[{"at":0,"tap":[0,0]}],"nothing":"none","{{list}}":[{{proofCase}}]}""").RootElement.Clone();

        var level = LevelTemplate.Read("Fixtures/Level 2", root)!.Instantiate().GetComponent<LevelInfo>()!;

        Assert.Contains(level.Proof.Cases, c => c.Name == expected);
    }
}
