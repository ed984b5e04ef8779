namespace Engine;

/// <summary>Walks its object over the navigation mesh to a destination, facing where it goes.</summary>
public sealed class NavAgent : Component
{
    /// <summary>How far off the mesh a point of its way may be and still count as on the ground rather than on a link.</summary>
    private const float GroundReach = 0.25f;

    public float Radius = 0.5f;
    public float Speed = 3.5f;

    /// <summary>Degrees a second.</summary>
    public float TurnSpeed = 540f;
    public float StoppingDistance;

    private int _next;

    public bool IsStopped { get; set; }
    public NavPath Path { get; private set; } = NavPath.None;
    public bool HasPath => _next < Path.Corners.Length;
    public Vector3 Velocity { get; private set; }

    public float RemainingDistance
    {
        get
        {
            float distance = 0f;
            for (int i = _next; i < Path.Corners.Length; i++)
            {
                distance += Vector3.Distance(i == _next ? Transform.Position : Path.Corners[i - 1], Path.Corners[i]);
            }

            return distance;
        }
    }

    /// <summary>False, and it goes on as before, when it or the destination is nowhere near the mesh.</summary>
    public bool SetDestination(Vector3 destination)
    {
        NavPath path = Navigation.FindPath(Transform.Position, destination);
        if (path.Status != NavPathStatus.Invalid)
        {
            (Path, _next) = (path, 0);
        }

        return path.Status != NavPathStatus.Invalid;
    }

    public void ResetPath() => (Path, _next) = (NavPath.None, 0);

    protected override void OnUpdate()
    {
        Vector3 from = Transform.Position;
        if (HasPath && !IsStopped)
        {
            Walk(from, Speed * Time.Delta);
        }

        Velocity = Time.Delta > 0f ? (Transform.Position - from) / Time.Delta : Vector3.Zero;
        if (Velocity.WithY(0f).Normalized != Vector3.Zero)
        {
            Transform.Rotation =
                Quaternion.TurnTowards(Transform.Rotation, Quaternion.Facing(Velocity.WithY(0f)), TurnSpeed * Time.Delta);
        }
    }

    private void Walk(Vector3 from, float stride)
    {
        Vector3 place = from;
        for (float left = stride; HasPath && left > 0f;)
        {
            // Measured on the level, because between corners the ground may rise and fall.
            Vector3 corner = Path.Corners[_next];
            float distance = Vector2.Distance(place.XZ, corner.XZ);
            place = distance <= left ? corner : Vector3.Lerp(place, corner, left / distance);
            _next += distance <= left ? 1 : 0;
            left -= distance;
        }

        Vector3 clear = AroundObstacles(from, place, stride);
        Navigation.SamplePosition(clear, out Vector3 ground, Navigation.Reach);
        Transform.Position = clear != place ? ground : Vector2.Distance(ground.XZ, place.XZ) < GroundReach
            ? place.WithY(ground.Y)
            : place;
        if (RemainingDistance <= StoppingDistance)
        {
            _next = Path.Corners.Length;
        }
        else if (clear != place)
        {
            SetDestination(Path.Corners[^1]);
        }
    }

    /// <summary>Turns a stride into an obstacle into one along its side.</summary>
    private Vector3 AroundObstacles(Vector3 from, Vector3 to, float stride)
    {
        foreach (NavObstacle obstacle in World.System<NavGraph>().Obstacles)
        {
            Vector3 foot = obstacle.Transform.Position;
            float room = obstacle.Radius + Radius;
            if (obstacle.Object != Object && MathF.Abs(to.Y - foot.Y) < obstacle.Height
                && Vector2.Distance(to.XZ, foot.XZ) < room)
            {
                Vector2 outwards = (from - foot).XZ.Normalized is var away && away != Vector2.Zero ? away : Vector2.UnitX;
                Vector2 passed =
                    outwards.Rotated(MathF.CopySign(stride / room * Maths.ToDegrees, Vector2.Cross(outwards, (to - from).XZ)));
                to = new Vector3(foot.X + passed.X * room, to.Y, foot.Z + passed.Y * room);
            }
        }

        return to;
    }
}
