using Microsoft.Xna.Framework;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Toybox.Physics;

/// <summary>Angle limits of a hinge, in degrees, relative to the angle between the bodies when linked.</summary>
public readonly record struct JointAngleLimits2D(float Min, float Max);

/// <summary>A hinge motor: target speed in degrees per second and the most torque it may use.</summary>
public readonly record struct JointMotor2D(float MotorSpeed, float MaxMotorTorque);

/// <summary>Lets the two bodies turn about one shared point, optionally within limits or driven by a motor.</summary>
public sealed class HingeJoint2D : Joint2D
{
    private bool _useLimits;
    private JointAngleLimits2D _limits;
    private bool _useMotor;
    private JointMotor2D _motor = new(0, 10000);

    public bool UseLimits { get => _useLimits; set { _useLimits = value; Configure(); } }
    public JointAngleLimits2D Limits { get => _limits; set { _limits = value; Configure(); } }
    public bool UseMotor { get => _useMotor; set { _useMotor = value; Configure(); } }
    public JointMotor2D Motor { get => _motor; set { _motor = value; Configure(); } }

    /// <summary>Degrees this body has turned relative to the connected one since the link was made.</summary>
    public float JointAngle => Linked<RevoluteJoint>() is { } j ? MathHelper.ToDegrees(j.JointAngle) : 0;

    private protected override Joint Create(Body connected, Body own, Vector2 connectedAnchor, Vector2 ownAnchor)
    {
        var joint = new RevoluteJoint(connected, own, connectedAnchor, ownAnchor, false)
        {
            ReferenceAngle = own.Rotation - connected.Rotation,
        };
        Apply(joint);
        return joint;
    }

    private void Configure()
    {
        if (Linked<RevoluteJoint>() is { } joint) Apply(joint);
    }

    private void Apply(RevoluteJoint joint)
    {
        var lower = MathHelper.ToRadians(Math.Min(_limits.Min, _limits.Max));
        var upper = MathHelper.ToRadians(Math.Max(_limits.Min, _limits.Max));
        joint.SetLimits(lower, upper);
        joint.LimitEnabled = _useLimits;
        joint.MotorSpeed = MathHelper.ToRadians(_motor.MotorSpeed);
        joint.MaxMotorTorque = Math.Max(0, _motor.MaxMotorTorque);
        joint.MotorEnabled = _useMotor;
    }
}
