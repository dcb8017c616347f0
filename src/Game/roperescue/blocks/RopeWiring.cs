using System.Reflection;
using Fuzzo.Core.Levels;
using Toybox.Scenes;

namespace Fuzzo.RopeRescue.Blocks;

/// <summary>
/// Wires a device's event to operations of other level objects, written in the level file as
/// "id.Operation" (a public operation without arguments of any component on that object).
/// </summary>
public static class RopeWiring
{
    public static void Bind(BlockContext ctx, string field, RopeEvent into)
    {
        foreach (var entry in ctx.Props.Strings(field))
        {
            var dot = entry.LastIndexOf('.');
            if (dot <= 0 || dot == entry.Length - 1)
            {
                ctx.Props.Error($"field '{field}': '{entry}' must be \"id.Operation\"");
                continue;
            }
            var id = entry[..dot];
            var operation = entry[(dot + 1)..];
            ctx.Link(id, target =>
            {
                if (target == null) return;
                var action = Find(target, operation);
                if (action == null) ctx.Props.Error($"field '{field}': '{id}' has no operation '{operation}'");
                else into.AddListener(action);
            });
        }
    }

    private static Action? Find(GameObject target, string operation)
    {
        foreach (var component in target.Components)
        {
            var method = component.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (method != null && method.DeclaringType != typeof(Component)) return () => method.Invoke(component, null);
        }
        return null;
    }
}
