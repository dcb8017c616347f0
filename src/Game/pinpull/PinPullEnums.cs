namespace Fuzzo.PinPull;

/// <summary>How the hero won.</summary>
public enum TypeCollisionWin { Coin = 0, Fuzzo = 1, Treasure = 2 }

/// <summary>How the hero or the companion dies.</summary>
public enum TypeCharacterPinPullDie { Normal = 0, Larva = 1, Frost = 2, Acid = 3 }

/// <summary>How an enemy dies.</summary>
public enum TypeEnemyPinPullDie { Normal = 0, Larva = 1, Frost = 2, Acid = 3, Bomb = 4 }

/// <summary>What a walk trigger waits for.</summary>
public enum TypeTriggerMove
{
    Character = 0, Coin = 1, AllStickBarrieMove = 2, CoinAndAllStickBarrieMove = 3, Fuzzo = 4,
    FuzzoAndAllStickBarrieMove = 5, Chest = 6, ChestAndAllStickBarrieMove = 7, ChestAndCharacter = 8,
}

/// <summary>Marker icon of a level in the progress strip.</summary>
public enum LevelPinPullType { Normal = 0, Rescue = 1 }

/// <summary>Kind of a falling stone.</summary>
public enum TypeObstacleFall { None = 0, BigStone = 1 }

/// <summary>Kind of a physics obstacle.</summary>
public enum TypeOfObstacle { None = 0, TNT = 1, Wood = 2, SquareWood = 3, CircleWood = 4, Iron = 5, SquareIron = 6, CircleIron = 7, SpikeIron = 8 }

/// <summary>How a path continues at its ends.</summary>
public enum CycleOptions { BackAndForth = 0, Loop = 1, OnlyOnce = 2, ChangeDirection = 3 }
