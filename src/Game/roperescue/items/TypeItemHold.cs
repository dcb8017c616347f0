namespace Fuzzo.RopeRescue.Items;

/// <summary>What a carryable item is made of, for its break effect.</summary>
public enum TypeItemHold { None = 0, BoxWood = 1, CircleStone = 2 }
