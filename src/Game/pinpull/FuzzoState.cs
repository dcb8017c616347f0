/*
 * Names the companion's animations, which FuzzoMotions registers without a prefix. Single names
 * are constants, while arrays group variants of one action. For some arrays the position matters
 * as well as the text, because the recipe is chosen or scaled by index.
 */
namespace Fuzzo.PinPull;

/// <summary>Animation names of the companion, shared by every mode.</summary>
public static class FuzzoState
{
    public const string Rope1_Start = "rope1_start";
    public const string Rope1 = "rope1";
    public const string Rope1_End = "rope1_end";
    public const string Rope2_Start = "rope2_start";
    public const string Rope2 = "rope2";
    public const string Rope2_End = "rope2_end";
    public const string Run = "run";
    public const string Locked = "locked";
    public const string Hug = "hug";
    public const string Escage = "escape";
    public const string Idle = "idle";
    public const string Die = "die";
    public const string Die2 = "die2";
    public static readonly string[] Die3 = ["die3_1", "die3_2"];
    public const string DieAxit = "die_acid";
    public const string DieMagma = "die_magma";
    /// <summary>
    /// Each entry has its own recipe, picked by index: a gentle sway first, then a struggle with
    /// hops.
    /// </summary>
    public static readonly string[] Tied = ["tied", "tied2"];
    /// <summary>
    /// The index sets clip length and bounce height, so later entries jump higher.
    /// </summary>
    public static readonly string[] Win = ["win1", "win2", "win3", "win4", "win5", "win6", "win7", "win8"];
    public const string TiedUp = "tied_up";
    public static readonly string[] UnTied = ["untie1", "untie2"];
    public static readonly string[] Jump = ["jump", "jump2"];
    public static readonly string[] Walk = ["walk", "walk2", "walk3"];
}
