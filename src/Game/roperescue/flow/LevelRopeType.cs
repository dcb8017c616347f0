namespace Fuzzo.RopeRescue;

/// <summary>The kind of a level in the catalogue.</summary>
public enum LevelRopeType { Normal = 0, Boss = 1, Bonus = 2 }
