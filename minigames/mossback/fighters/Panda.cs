namespace Mossback;

/// <summary>The player's fighter. It is steered relative to the camera, which it carries along.</summary>
public sealed class Panda : RoleBase
{
    /// <summary>The controls are tuned to this rounded half turn.</summary>
    private const float RadiansPerDegree = 3.14f / 180f;
    private const float OrbitDegreesPerPixel = 0.2f;
    private const float CameraRisePerGrade = 5f;
    private const float CameraRiseSeconds = 0.5f;

    /// <summary>How far the fighter may slide along a building before the waiting camera is dragged after it.</summary>
    private const float CameraLeash = 2f;
    private const float CameraCatchUpSpeed = 8f;

    private Vector3 m_orginAngle;
    private Transform? m_cameraPoint;
    private Transform? _camera;

    /// <summary>Where the camera belongs, seen from above and from the fighter.</summary>
    private Vector3 _cameraOffset;

    public Vector3 direction { get; private set; }

    public override void Init(bool isPlayer)
    {
        base.Init(isPlayer);
        m_orginAngle = Transform.LocalEulerAngles;
    }

    public void AttachCamera(SceneObject camera)
    {
        _camera = camera.Transform;
        camera.Require<FollowTarget>().target = Transform;
        _camera.Position = m_cameraPoint!.Position;
        _cameraOffset = (_camera.Position - Transform.Position).WithY(0f);
    }

    /// <param name="angle">The joystick's, in degrees clockwise from up.</param>
    public void Move(float angle) => direction = TurnedClockwise(GameMgr.instance.cameraForward, angle).WithY(0f).Normalized;

    /// <inheritdoc cref="Move(float)"/>
    public void Rotate(float angle)
    {
        if (isInit && !IsAttacking)
        {
            Transform.LocalEulerAngles = new Vector3(m_orginAngle.X, angle + GetCameraFaceAngle(), 0f);
        }
    }

    /// <param name="angle">A horizontal drag, in pixels.</param>
    public void RotateCamera(float angle)
    {
        if (_camera is not null)
        {
            Vector3 pivot = pandaGo.Transform.Position;
            _camera.Position = pivot + TurnedClockwise(_camera.Position - pivot, angle * OrbitDegreesPerPixel);
            _cameraOffset = TurnedClockwise(_cameraOffset, angle * OrbitDegreesPerPixel);
        }
    }

    /// <summary>The camera's heading in degrees, read from the way that its top leans.</summary>
    public float GetCameraFaceAngle()
    {
        Vector3 up = GameMgr.instance.camera.Transform.Up;
        return Maths.Repeat(MathF.Atan2(up.X, up.Z) * Maths.ToDegrees, 360f);
    }

    protected override void _SetInitData()
    {
        base._SetInitData();
        m_cameraPoint = pandaGo.Transform.Require("cameraPoint");
    }

    protected override void _PandaUpgrade()
    {
        base._PandaUpgrade();
        m_cameraPoint = pandaGo.Transform.Require("cameraPoint");
        _camera?.TweenLocalPositionBy(Vector3.Up * CameraRisePerGrade, CameraRiseSeconds);
    }

    protected override void OnUpdate()
    {
        if (_camera is null)
        {
            return;
        }

        if (Input.WasPressed(Key.Space) && grade < Grades - 1)
        {
            _PandaUpgrade();
        }

        if (isMoving && !IsAttacking)
        {
            Vector3 before = Transform.Position;
            Run(direction);
            _camera.Position += isInBuilding ? Vector3.Zero : Transform.Position - before;
        }

        KeepCameraNear(_camera);
    }

    private static Vector3 TurnedClockwise(Vector3 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(-degrees * RadiansPerDegree);
        return new Vector3(v.X * cos - v.Z * sin, v.Y, v.X * sin + v.Z * cos);
    }

    /// <summary>Without this, every slide along a wall and every shove would leave the camera further off for good.</summary>
    private void KeepCameraNear(Transform camera)
    {
        Vector3 home = (Transform.Position + _cameraOffset).WithY(camera.Position.Y);
        Vector3 leashed = home + (camera.Position - home).ClampLength(CameraLeash);
        camera.Position = isInBuilding ? leashed : Vector3.MoveTowards(leashed, home, CameraCatchUpSpeed * Time.Delta);
    }
}
