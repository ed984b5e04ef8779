/*
 * Keeps the solver's shapes in step with the colliders that are not triggers. SyncSolids runs in
 * the physics step before bodies are handed over; it drops outdated solids and makes walls, static
 * carriers for colliders without a body. Only then does it reshape the bodies marked as changed,
 * since dropping a solid can mark its owner too.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine;

internal sealed partial class PhysicsWorld
{
    private const float WallFriction = 0.6f;

    private readonly Dictionary<IDynamicTreeProxy, Collider> _colliderOf = [];

    /// <summary>
    /// Relative to the body, so a body that moves together with its colliders needs no new shapes;
    /// a wall's placement is in world space, so moving it does.
    /// </summary>
    private static Volume PlacementOf(Collider collider) => collider.Body is { } body
        ? collider.Volume.RelativeTo(body.Transform.Position, body.Transform.Rotation)
        : collider.Volume;

    /// <summary>
    /// Gives the solver new shapes for the colliders that have changed their kind, their size or their place on a body.
    /// </summary>
    private void SyncSolids()
    {
        foreach (Collider collider in Colliders)
        {
            if (collider.Solid is { } solid
                && (collider.IsTrigger || solid.Owner != collider.Body || !solid.Placed.Resembles(PlacementOf(collider))))
            {
                DropSolid(collider);
            }

            if (collider is { Solid: null, IsTrigger: false })
            {
                if (collider.Body is { } body)
                {
                    // Only marked here, since one more shape can shift the centre from which the
                    // body's other shapes are placed.
                    body.ShapesChanged = true;
                }
                else
                {
                    MakeWall(collider);
                }
            }
        }

        foreach (Body body in _bodies)
        {
            if (body.ShapesChanged)
            {
                Reshape(body);
            }
        }
    }

    private void MakeWall(Collider collider)
    {
        RigidBody carrier = _solver.CreateRigidBody();
        (carrier.MotionType, carrier.Friction, carrier.Position) = (MotionType.Static, WallFriction, collider.Volume.Center);
        MakeSolid(collider, carrier, collider.Volume.Center, Quaternion.Identity);
    }

    private void Reshape(Body body)
    {
        List<Collider> solids = Colliders.FindAll(collider => collider.Body == body && !collider.IsTrigger);
        solids.ForEach(DropSolid);
        // The plain mean of the centres, whatever their sizes: centres at x 0 and 2 give 1, and no
        // solids give zero.
        Vector3 offset = solids.Aggregate(Vector3.Zero, (sum, collider) => sum + PlacementOf(collider).Center / solids.Count);
        body.SetShapes(offset);
        solids.ForEach(collider => MakeSolid(collider, body.Solver!, body.MassCenter, body.Transform.Rotation));
        body.Solver!.SetMassInertia(body.Mass);
    }

    private void MakeSolid(Collider collider, RigidBody carrier, Vector3 position, Quaternion rotation)
    {
        RigidBodyShape shape = collider.Volume.ToShape(position, rotation);
        // Registered before the carrier gets the shape, because the collision filters index this
        // map directly.
        _colliderOf.Add(shape, collider);
        carrier.AddShape(shape, MassInertiaUpdateMode.Preserve);
        collider.Solid = new Solid(shape, carrier, collider.Body, PlacementOf(collider));
    }

    private void DropSolid(Collider collider)
    {
        if (collider.Solid is not { } solid)
        {
            return;
        }

        collider.Solid = null;
        _colliderOf.Remove(solid.Shape);
        // Goes by the owner recorded in the solid, as collider.Body may have changed since. A
        // wall's carrier was made for this one shape and goes with it.
        if (solid.Owner is null)
        {
            _solver.Remove(solid.Carrier);
        }
        else
        {
            solid.Carrier.RemoveShape(solid.Shape, MassInertiaUpdateMode.Preserve);
            solid.Owner.ShapesChanged = true;
        }
    }
}
