namespace Tesk;

/// <summary>An enemy that scripts move and that bullets can hit.</summary>
public class LuaBlobEnemy : CircleSteeringObject
{
    [Authored]
    public virtual bool CanHit { get; set; } = true;

    /// <summary>Enemies of one identity do not avoid each other, so scripts may pass a list that holds this one.</summary>
    [Authored]
    public int InstanceId { get; set; }

    /// <summary>Moves by <paramref name="step"/>, bent away from the others but never further than it.</summary>
    public void CheckAvoidOtherEnemy(Vector3 step, LuaBlobEnemy[] otherEnemy)
    {
        Vector3 total = step;
        foreach (LuaBlobEnemy enemy in otherEnemy)
        {
            total += enemy.InstanceId == InstanceId ? Vector3.Zero : CheckAvoid(step, enemy);
        }

        Transform.Position += total.ClampLength(step.Length());
    }
}
