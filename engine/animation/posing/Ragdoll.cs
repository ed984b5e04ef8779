namespace Engine;

/// <summary>
/// Hands a rig to physics and takes it back. While it is off the bodies are kinematic and follow the animation; while it is on
/// the clip driver and the inverse kinematics of its object rest.
/// </summary>
public sealed class Ragdoll : Component
{
    public Body[] Bodies = [];

    /// <summary>How long the fallen pose takes to give way to the animation.</summary>
    public float RiseSeconds = 0.4f;

    private PoseSnapshot _fallen = null!;
    private float _riseLeft;

    public bool IsOn
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _fallen.Take();
                _riseLeft = value ? 0f : RiseSeconds;
                Switch();
                Get<ClipDriver>()?.Enabled = !value;
                Get<FullBodyIK>()?.Enabled = !value;
            }
        }
    }

    protected override void OnCreate()
    {
        _fallen = new PoseSnapshot(Array.ConvertAll(Bodies, body => body.Transform));
        Switch();
    }

    protected override void OnLateUpdate()
    {
        if (_riseLeft > 0f)
        {
            _riseLeft -= Time.Delta;
            _fallen.Show(Maths.SmoothStep(0f, RiseSeconds, _riseLeft));
        }
    }

    private void Switch()
    {
        foreach (Body body in Bodies)
        {
            (body.IsKinematic, body.Smooth) = (!IsOn, IsOn);
            body.Get<Joint>()?.Enabled = IsOn;
        }
    }
}
