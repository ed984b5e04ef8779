namespace Rope;

/// <summary>The character: a ragdoll that hangs by its hands from the handle.</summary>
public sealed class Role : Component
{
    /// <summary>How far the character's root lies below the handle.</summary>
    public const float HangingDepth = 2.277f;

    /// <summary>And how far behind it.</summary>
    public const float HangingSetback = 0.074f;

    /// <summary>
    /// Degrees by which the figure and the handle's yoke turn from their way towards the camera, to show the face.
    /// </summary>
    public const float TurnToCamera = 62f;

    private const float FacingTolerance = 0.1f;
    private const float SettleSeconds = 0.1f;

    public HandleTween dragTween = null!;

    /// <summary>The two grips, under the handle.</summary>
    public Transform[] _dragTrans = [];

    /// <summary>The two hands first, then parents before their children.</summary>
    public Body[] _bones = [];
    public SkinnedMeshRenderer _model = null!;
    public Transform _figure = null!;

    /// <summary>Could take her back from physics to her pose. Nothing does: a reset puts her bones back at once.</summary>
    public RagdollBlender _ragdollBlender = null!;

    private TransFormMode[] _orginalBoneInfos = [];
    private Joint?[] _configurableJoints = [];

    /// <summary>The handle.</summary>
    public Transform dragRoot { get; private set; } = null!;

    public bool IsRight { get; private set; } = true;

    /// <summary>Hangs the character, whole and at rest, from the handle at a start. It goes limp a moment later.</summary>
    public void Reset(Transform startPos)
    {
        _model.OwnMaterial.Color = Color.White;
        SetAllBonesIsKine(true);
        Transform.LocalEulerAngles = new Vector3(0f, startPos.LocalEulerAngles.Y, 0f);
        IsRight = MathF.Abs(Transform.LocalEulerAngles.Y) <= FacingTolerance;
        float side = IsRight ? 1f : -1f;
        dragRoot.Position = startPos.Position;
        dragRoot.LocalEulerAngles = _figure.LocalEulerAngles = new Vector3(0f, side * TurnToCamera, 0f);
        Transform.Position = startPos.Position - new Vector3(0f, HangingDepth, side * HangingSetback);
        foreach (var (bone, original) in _bones.Zip(_orginalBoneInfos))
        {
            bone.Transform.LocalPosition = original.lPos;
            bone.Transform.LocalEulerAngles = original.lAngle;
        }

        GameCtrl.Instance.Delay(GoLimp, SettleSeconds);
    }

    /// <summary>Puts the hands on the grips, unless they have let go.</summary>
    public void PinHands()
    {
        if (_bones[0].IsKinematic)
        {
            _bones[IsRight ? 0 : 1].Transform.Position = _dragTrans[0].Position;
            _bones[IsRight ? 1 : 0].Transform.Position = _dragTrans[1].Position;
        }
    }

    public void LetGoHand() => _bones[0].IsKinematic = _bones[1].IsKinematic = false;

    public void Die(Vector3 wPos)
    {
        GameCtrl.Instance.ShowFxBlood(wPos);
        AudioMgr.Instance.PlayEffect(AudioName.role_die);
        AudioMgr.Instance.PlayEffect(AudioName.role_blood);
    }

    public void SetAllBonesIsKine(bool isKinematic)
    {
        foreach (Body bone in _bones)
        {
            bone.IsKinematic = isKinematic;
        }
    }

    protected override void OnCreate()
    {
        dragRoot = _dragTrans[0].Parent!;
        _configurableJoints = Array.ConvertAll(_bones, bone => bone.Get<Joint>());
        _orginalBoneInfos =
        [
            .. _bones.Select((bone, i) => new TransFormMode(
                bone.Transform.LocalPosition, bone.Transform.LocalEulerAngles,
                _configurableJoints[i]?.ConnectedAnchor ?? default)),
        ];
    }

    private void GoLimp()
    {
        SetAllBonesIsKine(false);
        _bones[0].IsKinematic = _bones[1].IsKinematic = true;
        for (int i = 0; i < _bones.Length - 1; i++)
        {
            _configurableJoints[i]?.ConnectedAnchor = _orginalBoneInfos[i].connectedAnchor;
        }
    }

    private readonly record struct TransFormMode(Vector3 lPos, Vector3 lAngle, Vector3 connectedAnchor);
}
