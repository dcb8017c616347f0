namespace Fuzzo.Core.Text;

/// <summary>Which piece of player state a <see cref="TextData"/> label shows.</summary>
public enum TextType
{
    Coin = 0,
    Diamond = 1,
    LevelWin = 2,
    LevelLose = 3,
    Level = 4,
    NextLevel = 5,
    LevelNonTitle = 6,
    NextLevelNonTitle = 7,
}
