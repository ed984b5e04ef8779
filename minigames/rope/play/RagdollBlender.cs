namespace Rope;

/// <summary>
/// Takes a ragdoll back from physics: its bones go from where physics left them to the animated pose over a time. A bone that
/// no clip moves has the pose that it was built in for its animated one.
/// </summary>
public sealed class RagdollBlender : Component
{
    private const float NotBlending = -1f;

    public Body[] bones = [];

    /// <summary>How long the ragdoll's pose takes to give way to the animation.</summary>
    public float blendSeconds = 0.5f;

    private Placement[] _ragdoll = [];
    private Placement[] _animated = [];
    private float _blended = NotBlending;

    public bool IsBlending => _blended >= 0f;

    /// <summary>Stops physics moving the bones, and starts the blend from where they are.</summary>
    public void BlendToAnimation()
    {
        foreach (Body bone in bones)
        {
            bone.IsKinematic = true;
        }

        _ragdoll = Take();
        _blended = 0f;
    }

    protected override void OnCreate() => _animated = Take();

    /// <summary>
    /// Puts back the animated pose that the last blend step overwrote, so that a bone that the animation leaves alone is not
    /// blended again from its own blend.
    /// </summary>
    protected override void OnUpdate()
    {
        if (IsBlending)
        {
            for (int i = 0; i < bones.Length; i++)
            {
                _animated[i].PutOn(bones[i].Transform);
            }
        }
    }

    /// <summary>After the frame's animation, which has put the animated pose on the bones.</summary>
    protected override void OnLateUpdate()
    {
        if (!IsBlending)
        {
            return;
        }

        _blended += Time.Delta;
        float share = blendSeconds > 0f ? Maths.SmoothStep(0f, blendSeconds, _blended) : 1f;
        for (int i = 0; i < bones.Length; i++)
        {
            Transform bone = bones[i].Transform;
            _animated[i] = new Placement(bone.LocalPosition, bone.LocalRotation);
            bone.LocalPosition = Vector3.Lerp(_ragdoll[i].Position, _animated[i].Position, share);
            bone.LocalRotation = Quaternion.Slerp(_ragdoll[i].Rotation, _animated[i].Rotation, share);
        }

        _blended = share < 1f ? _blended : NotBlending;
    }

    private Placement[] Take() =>
        Array.ConvertAll(bones, bone => new Placement(bone.Transform.LocalPosition, bone.Transform.LocalRotation));

    private readonly record struct Placement(Vector3 Position, Quaternion Rotation)
    {
        public void PutOn(Transform bone) => (bone.LocalPosition, bone.LocalRotation) = (Position, Rotation);
    }
}
