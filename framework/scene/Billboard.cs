namespace Tesk;

/// <summary>Points one axis of its object at the camera.</summary>
public sealed class Billboard : Component
{
    /// <summary>The main camera unless set.</summary>
    public Camera? _main;
    public Axis axis = Axis.UP;

    public enum Axis
    {
        LEFT,
        RIGHT,
        UP,
        DOWN,
        FORWRAD,
        BACK,
    }

    /// <summary>Turns a transform so that one of its own axes lies along a direction. Forward keeps it upright.</summary>
    internal static void Aim(Transform turned, Vector3 ownAxis, Vector3 direction) =>
        turned.Rotation = ownAxis == Vector3.Forward ? Quaternion.Facing(direction) : Quaternion.Between(ownAxis, direction);

    protected override void OnCreate() => _main ??= Camera.Main;

    protected override void OnUpdate()
    {
        if (_main.IsAlive())
        {
            Vector3 toCamera = _main.Transform.Position - Transform.Position;
            Aim(
                Transform,
                axis is Axis.LEFT or Axis.RIGHT ? Vector3.Right : axis is Axis.UP or Axis.DOWN ? Vector3.Up : Vector3.Forward,
                axis is Axis.LEFT or Axis.DOWN or Axis.BACK ? -toCamera : toCamera);
        }
    }
}

/// <summary>Points one axis of its object at the camera as far as turning about another of its axes can.</summary>
public sealed class AxisBillboard : Component
{
    /// <summary>The main camera unless set.</summary>
    public Camera? _main;
    public Axis axis;

    public enum Axis
    {
        None,
        X,
        Y,
        Z,
    }

    protected override void OnCreate() => _main ??= Camera.Main;

    protected override void OnUpdate()
    {
        if (axis != Axis.None && _main.IsAlive())
        {
            Vector3 camera = Transform.PointToLocal(_main.Transform.Position);
            var (own, target) = axis switch
            {
                Axis.X => (Vector3.Right, camera.WithY(0f)),
                Axis.Y => (Vector3.Up, camera.WithZ(0f)),
                _ => (Vector3.Forward, camera.WithX(0f)),
            };
            Billboard.Aim(Transform, own, Transform.VectorToWorld(target));
        }
    }
}
