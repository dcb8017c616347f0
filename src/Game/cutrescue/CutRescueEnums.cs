namespace Fuzzo.CutRescue;

/// <summary>How Fuzzo died: plainly, or blown up (it then rests before the level is lost).</summary>
public enum FuzzoDeadType { None = 0, Normal = 1, Boom = 2 }

/// <summary>What killed an enemy, which picks its death look.</summary>
public enum EnemyDeadBy { Normal = 0, Boom = 1, Spikes = 2, Laser = 3 }

/// <summary>What an untie zone waits for before Fuzzo may walk.</summary>
public enum TypeTriggerFuzzoMove { Fuzzo = 0, AllRopeCut = 1 }

/// <summary>The kind of a falling obstacle: its sounds and the pieces it breaks into.</summary>
public enum TypeObstacle { None = 0, WoodBar = 1, WoodWheel = 2, WoodBox = 3, MetalBox = 4, MetalWheel = 5 }
