namespace Fuzzo.Economy.Skins;

/// <summary>Whose skin: the hero's or the companion's (separate id spaces).</summary>
public enum typeSkin
{
    Character = 0,
    Fuzzo = 1,
}
