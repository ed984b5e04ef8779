namespace Engine;

/// <summary>An object's place in the tree and in space. World values are worked out when asked for and then kept.</summary>
public partial class Transform : Component
{
    [Authored]
    private Vector3 _localPosition;

    [Authored]
    private Quaternion _localRotation = Quaternion.Identity;

    [Authored]
    private Vector3 _localScale = Vector3.One;

    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private uint _version;
    private bool _stale = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            SetLocalPositionQuietly(value);
            OnLocalPositionSet();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkStale();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkStale();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The scale along its own axes; only near the truth under a turned and unevenly scaled parent.</summary>
    public Vector3 WorldScale => new(
        Vector3.Dot(LocalToWorld.X.AsVector3(), Right),
        Vector3.Dot(LocalToWorld.Y.AsVector3(), Up),
        Vector3.Dot(LocalToWorld.Z.AsVector3(), Forward));

    public Vector3 Right => Rotation.Rotate(Vector3.Right);
    public Vector3 Up => Rotation.Rotate(Vector3.Up);

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.Forward);
        set => Rotation = Quaternion.Facing(value);
    }

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    /// <summary>An axis of scale 0 maps to 0 rather than to infinity.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4 own = Matrix4x4.CreateTranslation(-_localPosition)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(_localRotation))
                * Matrix4x4.CreateScale(Reciprocal(_localScale));
            return Parent is null ? own : Parent.WorldToLocal * own;
        }
    }

    /// <summary>Differs from its last reading whenever the world placement may have changed.</summary>
    public uint Version
    {
        get
        {
            Refresh();
            return _version;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Moves along its own axes.</summary>
    public void Translate(Vector3 offset) => Position += Rotation.Rotate(offset);

    /// <summary>Turns about its own axes.</summary>
    public void Rotate(float x, float y, float z) =>
        LocalRotation = Quaternion.Normalize(_localRotation * Quaternion.Euler(x, y, z));

    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (point != Position)
        {
            Rotation = Quaternion.Facing(point - Position, up ?? Vector3.Up);
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 PointToLocal(Vector3 world) =>
        Quaternion.Conjugate(_localRotation)
            .Rotate((Parent?.PointToLocal(world) ?? world) - _localPosition) * Reciprocal(_localScale);

    /// <summary>Turned and scaled, but not moved.</summary>
    public Vector3 VectorToWorld(Vector3 local) => Vector3.TransformNormal(local, LocalToWorld);

    /// <summary>Turned only.</summary>
    public Vector3 DirectionToWorld(Vector3 local) => Rotation.Rotate(local);

    public Vector3 DirectionToLocal(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    /// <summary>
    /// For a subclass that derives the position from values of its own: sets it without <see cref="OnLocalPositionSet"/>.
    /// </summary>
    protected void SetLocalPositionQuietly(Vector3 position)
    {
        _localPosition = position;
        MarkStale();
    }

    /// <summary>The position was set, locally or in the world. Dormant transforms hear of it too.</summary>
    protected virtual void OnLocalPositionSet()
    {
    }

    private static Vector3 Reciprocal(Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, Vector3.One / scale);

    /// <summary>The descendants of a stale transform are stale already, which makes repeated changes cheap.</summary>
    private void MarkStale()
    {
        if (_stale)
        {
            return;
        }

        _stale = true;
        for (int i = 0; i < ChildCount; i++)
        {
            Child(i).MarkStale();
        }
    }

    private void Refresh()
    {
        if (!_stale)
        {
            return;
        }

        _stale = false;
        _version++;
        _localToWorld = Matrix4x4.Placement(_localPosition, _localRotation, _localScale);
        _rotation = _localRotation;
        if (Parent is not null)
        {
            _localToWorld *= Parent.LocalToWorld;
            _rotation = Parent._rotation * _localRotation;
        }
    }
}
