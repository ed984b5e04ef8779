namespace Tesk;

/// <summary>A moving unit that keeps out of others.</summary>
public abstract class SteeringObject : Component
{
    /// <summary>What to add to <paramref name="advance"/> so that this unit, moved by it, does not overlap the other.</summary>
    public abstract Vector3 CheckAvoid(Vector3 advance, SteeringObject standObj);
}

/// <summary>A unit that is a circle on the level plane.</summary>
public class CircleSteeringObject : SteeringObject
{
    [Authored]
    public float Radius { get; set; }

    /// <summary>Of its plane of movement; zero until it has started.</summary>
    public Vector3 Normal { get; private set; }

    public Vector3 Center => Transform.Position;

    public override Vector3 CheckAvoid(Vector3 advance, SteeringObject standObj)
    {
        if (standObj is not CircleSteeringObject other || Normal == Vector3.Zero || Normal != other.Normal
            || Vector3.Dot(advance, Normal) != 0f)
        {
            return Vector3.Zero;
        }

        Vector3 towards = other.Center - (Center + advance);
        float distance = towards.Length();
        return distance > 0f && distance < Radius + other.Radius
            ? towards * ((distance - other.Radius - Radius) / distance)
            : Vector3.Zero;
    }

    protected override void OnStart() => Normal = Vector3.Up;
}
