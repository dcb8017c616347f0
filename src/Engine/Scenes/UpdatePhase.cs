using System.Reflection;

namespace Toybox.Scenes;

/// <summary>The per-step callbacks a component may override; a component is only visited in those it overrides.</summary>
[Flags]
internal enum UpdatePhase
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class UpdatePhases
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>The phases that <paramref name="type"/> (or a base class between it and <see cref="Component"/>) overrides.</summary>
    public static UpdatePhase Of(Type type) =>
        (Overrides(type, nameof(UpdatePhase.FixedUpdate)) ? UpdatePhase.FixedUpdate : 0) |
        (Overrides(type, nameof(UpdatePhase.Update)) ? UpdatePhase.Update : 0) |
        (Overrides(type, nameof(UpdatePhase.LateUpdate)) ? UpdatePhase.LateUpdate : 0);

    // The lookup finds the most derived override of the protected virtual; Component's own is the empty default.
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, Declared, Type.EmptyTypes) is { } method && method.DeclaringType != typeof(Component);
}
