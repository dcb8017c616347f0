using Toybox.Scenes;

namespace Engine.Tests.Scenes;

public class UpdatePhaseTests
{
    private sealed class Plain : Component { }
    private sealed class OnlyLate : Component { protected override void LateUpdate() { } }
    private class Mover : Component { protected override void Update() { } }
    private sealed class InheritsMover : Mover { }
    private abstract class Stepper : Component { protected override void FixedUpdate() { } }
    private sealed class SteppingMover : Stepper { protected override void Update() { } }

    // A phase missed here is a component that never runs it; one found where there is none costs a visit a frame.
    public static TheoryData<Type, string> Cases => new()
    {
        { typeof(Plain), "None" },
        { typeof(OnlyLate), "LateUpdate" },
        { typeof(InheritsMover), "Update" },
        { typeof(SteppingMover), "FixedUpdate, Update" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_component_is_visited_in_the_phases_its_class_or_a_base_overrides(Type type, string expected) =>
        Assert.Equal(expected, UpdatePhases.Of(type).ToString());
}
