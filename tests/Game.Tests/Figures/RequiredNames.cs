/*
 * Lists the animation and skin names that the figure tests require, each with the figure data that
 * must hold it. Animations joins the state constants with a few literal names, and SkinSets groups
 * skins that must differ from one another. Both yield tuples lazily, and the tests search them
 * again by their text labels, so a label must lead to one data set only.
 */
using Fuzzo.Core.Actors;
using Fuzzo.Core.Figures;
using Fuzzo.Economy;
using Fuzzo.PinPull;
using Toybox.Figures;

namespace Fuzzo.Tests.Figures;

/// <summary>What the game asks of each figure: the animation names the modes play and the skin names they dress it in.</summary>
internal static class RequiredNames
{
    /// <summary>
    /// Names without their mode folder; the caller adds it. Lose, Lose1Loop and Win each hold
    /// several names, so they are concatenated rather than listed.
    /// </summary>
    private static IEnumerable<string> HeroMotions() =>
        new[]
        {
            CharacterState.Idle, CharacterState.Sit, CharacterState.Run, CharacterState.CollectCoin, CharacterState.Die,
            CharacterState.DieAcid, CharacterState.DieMagma, CharacterState.Freeze, CharacterState.Hug, CharacterState.Treasure,
            CharacterState.Untie, CharacterState.Walk,
        }.Concat(CharacterState.Lose).Concat(CharacterState.Lose1Loop).Concat(CharacterState.Win);

    public static IEnumerable<(string figure, FigureData data, string animation)> Animations()
    {
        // Every motion is required once per mode. Nothing is placed between folder and name, so a
        // separator has to be part of the constants.
        foreach (var folder in new[] { CharacterState.Mode1, CharacterState.Mode2 })
            foreach (var name in HeroMotions()) yield return ("hero", HeroFigure.Data, folder + name);
        // These two are asked for without a mode folder.
        foreach (var name in new[] { "UI_1", "UI_2" }) yield return ("hero", HeroFigure.Data, name);

        foreach (var name in new[]
                 {
                     CharacterState.EnemyIdle, CharacterState.EnemyRun, CharacterState.EnemyAttack, CharacterState.EnemyDie,
                     CharacterState.EnemyDieAcid, CharacterState.EnemyDieBomb, CharacterState.EnemyDieMagma, CharacterState.EnemyDieFreeze, "die_red",
                 })
            yield return ("enemy", EnemyFigure.Data, name);

        var fuzzo = new[]
        {
            FuzzoState.Rope1_Start, FuzzoState.Rope1, FuzzoState.Rope1_End, FuzzoState.Rope2_Start, FuzzoState.Rope2, FuzzoState.Rope2_End,
            FuzzoState.Run, FuzzoState.Locked, FuzzoState.Hug, FuzzoState.Escape, FuzzoState.Idle, FuzzoState.Die, FuzzoState.Die2,
            FuzzoState.DieAcid, FuzzoState.DieMagma, FuzzoState.TiedUp,
        }.Concat(FuzzoState.Die3).Concat(FuzzoState.Tied).Concat(FuzzoState.Win).Concat(FuzzoState.UnTied).Concat(FuzzoState.Jump).Concat(FuzzoState.Walk);
        // The ordinary and the rainbow figure must both have every name, since the companion can
        // switch data sets. Separate labels keep the two apart when a test looks them up.
        foreach (var name in fuzzo)
        {
            yield return ("fuzzo", FuzzoFigure.Data, name);
            yield return ("fuzzo rainbow", FuzzoFigure.RainbowData, name);
        }

        foreach (var name in new[] { "die", "hit", "idle", "loser", "run", "start" }) yield return ("boss", BossFigure.Data, name);
        yield return ("people", PeopleFigure.Data, PeopleFigure.Fly);
    }

    /// <summary>Sets of skins that must each exist and look different from the others of their set.</summary>
    public static IEnumerable<(string set, FigureData data, string[] skins)> SkinSets()
    {
        yield return ("hero skins", HeroFigure.Data, Numbered("", 1, 18));
        // This set counts from 0, so 24 names end at number 23, while the plain hero skins run
        // from 1 to 18.
        yield return ("decorative bodies", HeroFigure.Data, Numbered(CharacterSkinPath.CharacterPath, 0, 24));
        yield return ("fuzzo skins", FuzzoFigure.Data, Numbered("", 1, 9));
        yield return ("rainbow fuzzo", FuzzoFigure.RainbowData, ["1"]);
        // The weapon is a skin of its own in the enemy data, so it joins the set and must look
        // different from every body.
        yield return ("enemy bodies", EnemyFigure.Data, CharacterSkinPath.EnemySkinID.Select(id => CharacterSkinPath.EnemyPath + id).Append(EnemyFigure.Weapon).ToArray());
        // Three fixed names and 18 numbered ones form a single set, so all 21 must look different
        // from each other.
        yield return ("dead figures", PeopleFigure.Data,
            [CharacterSkinPath.Bot1To6DeadPath, CharacterSkinPath.Bot7To10DeadPath, CharacterSkinPath.CharacterDeadPath, .. Numbered(CharacterSkinPath.BotDeadPathSkin, 1, 18)]);
    }

    /// <summary>
    /// The third argument is a count, not the last number: a first of 1 and a count of 9 give 1 to
    /// 9, each with the prefix in front.
    /// </summary>
    private static string[] Numbered(string prefix, int first, int count) => Enumerable.Range(first, count).Select(i => prefix + i).ToArray();
}
