/*
 * Keeps the companion's animation names as bare strings, with no mode folder to put in front.
 * Arrays hold variants of one action and differ in length, so an index has to be taken from the
 * array it is used on: Walk accepts 0 to 2, while Jump throws at 2.
 */
namespace Fuzzo.Core.Actors;

/// <summary>Animation names of the companion, shared by every mode.</summary>
public static class FuzzoState
{
    public const string Rope1_Start = "rope1_start", Rope1 = "rope1", Rope1_End = "rope1_end";
    public const string Rope2_Start = "rope2_start", Rope2 = "rope2", Rope2_End = "rope2_end";
    public const string Run = "run", Locked = "locked", Hug = "hug", Escape = "escape", Idle = "idle";
    public const string Die = "die", Die2 = "die2";
    public static readonly string[] Die3 = ["die3_1", "die3_2"];
    public const string DieAcid = "die_acid", DieMagma = "die_magma";
    public static readonly string[] Tied = ["tied", "tied2"];
    public static readonly string[] Win = ["win1", "win2", "win3", "win4", "win5", "win6", "win7", "win8"];
    public const string TiedUp = "tied_up";
    public static readonly string[] UnTied = ["untie1", "untie2"];
    public static readonly string[] Jump = ["jump", "jump2"];
    public static readonly string[] Walk = ["walk", "walk2", "walk3"];
}
