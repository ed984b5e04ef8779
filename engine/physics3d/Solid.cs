using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine;

/// <summary>A solid collider inside the solver: its shape, the body that carries it, and where on that body it was put.</summary>
internal sealed record Solid(RigidBodyShape Shape, RigidBody Carrier, Body? Owner, Volume Placed);
