using Fuzzo.Core.Art;
using Fuzzo.Core.UI;
using Microsoft.Xna.Framework;
using Toybox.Rendering;
using Toybox.Scenes;

namespace Fuzzo.PinPull.Fluid;

/// <summary>
/// Shape cues on the fluids for players who cannot tell them apart by colour: a flame on lava, a wave on water, a
/// bubble on gas, a snowflake on frost. One particle in three carries one, drawn over all the fluid bodies so that
/// neighbours never hide it; a particle turned to stone loses it with its liquid look. Shown while the player asks for
/// hazard shapes, and put on or taken off the level in play when that changes.
/// </summary>
public sealed class HazardMarks : Component
{
    private const string MarkName = "Mark";
    /// <summary>Above the fluid bodies, which sort from 30 up.</summary>
    private const int MarkOrder = 40;
    /// <summary>The mark's size in particle radii: a little wider than the particle, as its look is.</summary>
    private const float MarkRadii = 2.6f;

    protected override void Awake() => WhileEnabled(() => Accessibility.Changed += Refresh, () => Accessibility.Changed -= Refresh);

    private static void Refresh()
    {
        var every = 0;
        foreach (var unit in Objects.FindObjectsOfType<Unit>(includeInactive: true))
            if (MarkOf(unit) != null) Follow(unit, every++ % MarkEvery == 0);
    }

    /// <summary>One particle in this many carries a mark: enough to read as a pattern across a pool, few enough not to hide its colour.</summary>
    public const int MarkEvery = 3;

    /// <summary>Gives a particle that is one of the marked ones its mark when the player asks for hazard shapes, or takes it away when not.</summary>
    public static void Follow(Unit unit, bool marked)
    {
        var look = MarkOf(unit);
        if (look == null) return;
        var holder = unit is StoneFluid { fluidChildObject: { } liquid } ? liquid.Transform : unit.Transform;
        var mark = holder.Find(MarkName);
        if (!Accessibility.HazardShapes || !marked)
        {
            if (mark != null) GameObject.Destroy(mark.GameObject);
            return;
        }
        if (mark != null) return;
        var go = new GameObject(MarkName, holder) { Layer = holder.GameObject.Layer };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = ArtLibrary.Sprite(look);
        sprite.Size = new Vector2(unit.myCollider.Radius * MarkRadii);
        sprite.SortingLayerName = "Default";
        sprite.SortingOrder = MarkOrder;
    }

    private static string? MarkOf(Unit unit) => unit switch
    {
        LavaController => FluidBlobs.LavaMark,
        WaterController => FluidBlobs.WaterMark,
        GasController => FluidBlobs.GasMark,
        FrostController => FluidBlobs.FrostMark,
        _ => null,
    };
}
