namespace Toybox.Physics;

/// <summary>How a body moves: by forces, by its velocity alone, or not at all.</summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>Whether a push acts over the step (newtons) or at once (newton-seconds).</summary>
public enum ForceMode2D { Force, Impulse }

/// <summary>Axes of a body held still by the simulation.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}
