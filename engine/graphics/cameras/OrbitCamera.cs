namespace Engine;

/// <summary>
/// A virtual camera: a viewpoint that circles a target and looks at it. It draws nothing; a <see cref="CameraBrain"/> puts a real
/// camera in its place.
/// </summary>
public sealed class OrbitCamera : Component
{
    public Transform? Target;

    /// <summary>From the target to the viewpoint at heading 0.</summary>
    public Vector3 Offset = new(0f, 1f, -5f);

    /// <summary>The direction of view, in degrees about the world's y. It is not wrapped.</summary>
    public float Heading;

    /// <summary>Turns the heading at this share of <see cref="TurnSpeed"/>.</summary>
    public float HeadingInput;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed = 300f;

    /// <summary>Lets the heading ease round to the target's own, the short way.</summary>
    public bool Recentres;

    /// <summary>The time in which recentring covers two thirds of its way.</summary>
    public float RecentreSeconds = 0.35f;

    internal void Advance(float seconds)
    {
        if (Target is not { IsDestroyed: false })
        {
            return;
        }

        Heading += HeadingInput * TurnSpeed * seconds;
        if (Recentres)
        {
            Heading += Maths.DeltaAngle(Heading, Target.EulerAngles.Y) * (1f - MathF.Exp(-seconds / RecentreSeconds));
        }

        Vector3 offset = Quaternion.Euler(0f, Heading, 0f).Rotate(Offset);
        Transform.SetPose(Target.Position + offset, Quaternion.Facing(-offset));
    }

    protected override void OnEnable() => World.System<VirtualCameras>().Enabled.Add(this);

    protected override void OnDisable() => World.System<VirtualCameras>().Enabled.Remove(this);
}

internal sealed class VirtualCameras : WorldSystem
{
    public List<OrbitCamera> Enabled { get; } = [];
}
