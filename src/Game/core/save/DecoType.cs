namespace Fuzzo.Core.Save;

/// <summary>The furnishings of the home room; <see cref="Collections"/> has no variants.</summary>
public enum DecoType
{
    Wall = 0,
    Shelf = 1,
    Chair = 2,
    TV = 3,
    Picture = 4,
    Light = 5,
    Collections = 6,
}
