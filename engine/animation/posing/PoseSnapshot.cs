namespace Engine;

/// <summary>The local placements of some bones at one moment.</summary>
internal sealed class PoseSnapshot(Transform[] bones)
{
    private readonly (Vector3 Position, Quaternion Rotation)[] _placements = new (Vector3, Quaternion)[bones.Length];

    /// <summary>Whether the bones still stand exactly so.</summary>
    public bool IsShown
    {
        get
        {
            for (int i = 0; i < bones.Length; i++)
            {
                if (_placements[i] != (bones[i].LocalPosition, bones[i].LocalRotation))
                {
                    return false;
                }
            }

            return true;
        }
    }

    public void Take()
    {
        for (int i = 0; i < bones.Length; i++)
        {
            _placements[i] = (bones[i].LocalPosition, bones[i].LocalRotation);
        }
    }

    /// <summary>Moves the bones that share of the way from where they stand to the snapshot.</summary>
    public void Show(float share = 1f)
    {
        for (int i = 0; i < bones.Length; i++)
        {
            bones[i].LocalPosition = Vector3.Lerp(bones[i].LocalPosition, _placements[i].Position, share);
            bones[i].LocalRotation = Quaternion.Slerp(bones[i].LocalRotation, _placements[i].Rotation, share);
        }
    }
}
