/*
 * Keeps the enabled 2D bodies and colliders of a world and runs the solver for them. Adding a
 * collider only lists it; OnPhysicsStep attaches whatever has no carrier or a changed shape, then
 * weighs the bodies, hands them over, steps the solver and shows the result. Contacts gathered on
 * the way wait for OnContacts, and OnAnimate blends poses between steps. Detach undoes Attach, and
 * a null Carrier is what marks a collider for the next step.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using Solver = nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>
/// A world's 2D physics. Changes of shape reach the solver at the next step and its contacts are told after the step, so
/// listeners may change anything. Triggers never enter the solver: there are few, and they are tested directly.
/// </summary>
internal sealed class PhysicsWorld2D : WorldSystem
{
    private readonly List<Body2D> _bodies = [];
    private readonly List<Collider2D> _colliders = [];
    private readonly Contacts2D _contacts = new();
    private Solver.World _solver;
    private bool _supportChanged;

    public PhysicsWorld2D() => _solver = NewSolver();

    public Solver.Body Add(Body2D body)
    {
        _bodies.Add(body);
        DetachAllOf(body);
        Solver.Body solid = NewSolid(body.Transform, Solver.BodyType.Dynamic);
        // Gives a body without colliders its mass, as Weigh passes over it until MassChanged is
        // set.
        solid.Mass = body.Mass;
        return solid;
    }

    public void Remove(Body2D body)
    {
        // The fixtures must go while the solver's body still exists; colliders that stay enabled
        // become static at the next step, when the body's Solid is null.
        DetachAllOf(body);
        _bodies.Remove(body);
        _solver.Remove(body.Solid);
        StartAfreshIfEmpty();
    }

    public void Add(Collider2D collider) => _colliders.Add(collider);

    public void Remove(Collider2D collider)
    {
        Detach(collider);
        _colliders.Remove(collider);
        StartAfreshIfEmpty();
    }

    protected internal override void OnPhysicsStep()
    {
        foreach (Collider2D collider in _colliders)
        {
            if (collider.Carrier is null || collider.ShapeChanged)
            {
                Attach(collider);
            }
        }

        foreach (Body2D body in _bodies)
        {
            Weigh(body);

            // A sleeper would not notice that what it lies on has gone.
            body.Solid!.Awake |= _supportChanged;
            // Must follow Weigh and the waking above: it adds the force for GravityScale only to
            // an awake body, and in proportion to its mass.
            body.HandToSolver();
        }

        _supportChanged = false;
        _solver.Step(Time.PhysicsStep);
        // Show also notes the pose it sets, so that the next step does not take the solver's own
        // movement for a move by code.
        _bodies.ForEach(static body => body.Show(1f));
        _contacts.EndParted();
        _contacts.FindOverlaps(_colliders);
    }

    protected internal override void OnContacts() => _contacts.Deliver();

    protected internal override void OnAnimate() => _bodies.ForEach(static body => body.ShowBetweenSteps());

    /// <summary>Spreads the body's mass evenly over its solid parts.</summary>
    private static void Weigh(Body2D body)
    {
        if (!body.MassChanged)
        {
            return;
        }

        Solver.Body solid = body.Solid!;
        // A mass of 6 over parts with areas 2 and 1 gives a density of 2, so they weigh 4 and 2.
        // Without fixtures the loop never divides by the zero area, and the mass set at the end
        // still holds.
        float area = solid.FixtureList.Sum(static fixture => fixture.Shape.MassData.Area);
        foreach (Solver.Fixture fixture in solid.FixtureList)
        {
            fixture.Shape.Density = body.Mass / area;
        }

        solid.ResetMassData();
        (solid.Mass, body.MassChanged) = (body.Mass, false);
    }

    private Solver.World NewSolver()
    {
        // Must be the same gravity that HandToSolver scales: a GravityScale of 0 adds exactly its
        // opposite to cancel it.
        var solver = new Solver.World(Physics2D.Gravity.ToSolver());
        solver.ContactManager.BeginContact += contact =>
        {
            _contacts.Report((Collider2D)contact.FixtureA.Tag, (Collider2D)contact.FixtureB.Tag);
            return true;
        };
        return solver;
    }

    /// <summary>The solver's order of work depends on its past, and a scene must play the same whatever came before it.</summary>
    private void StartAfreshIfEmpty()
    {
        // Solid and Carrier point into the present solver, so it can be replaced only when nobody
        // holds either.
        if (_bodies.Count + _colliders.Count == 0)
        {
            _solver = NewSolver();
        }
    }

    private Solver.Body NewSolid(Transform at, Solver.BodyType type)
    {
        Solver.Body solid = _solver.CreateBody(bodyType: type);
        Physics2D.Place(solid, at);
        return solid;
    }

    private void Attach(Collider2D collider)
    {
        Detach(collider);
        Body2D? body = collider.Get<Body2D>();
        collider.Carrier = body?.Solid ?? NewSolid(collider.Transform, Solver.BodyType.Static);
        collider.Parts.AddRange(collider.MakeParts(collider.Transform.WorldScale.XY));
        collider.ShapeChanged = false;
        body?.MassChanged = true;
        // Triggers get parts but no fixtures, because IsWithin measures the parts alone.
        foreach (Shape part in collider.IsTrigger ? [] : collider.Parts)
        {
            Solver.Fixture fixture = collider.Carrier.CreateFixture(part);
            (fixture.Tag, fixture.Friction, fixture.Restitution) = (collider, collider.Friction, collider.Bounciness);
        }
    }

    /// <summary>
    /// They stay listed with no carrier, so the next step attaches them to whatever body their
    /// object then has.
    /// </summary>
    private void DetachAllOf(Body2D body) => _colliders.FindAll(collider => collider.Object == body.Object).ForEach(Detach);

    private void Detach(Collider2D collider)
    {
        if (collider.Carrier is not { } carrier)
        {
            return;
        }

        // A static carrier was made for this collider alone and goes with it; a dynamic one is the
        // body's, shared with its other colliders, and loses only this one's fixtures.
        if (carrier.BodyType == Solver.BodyType.Static)
        {
            _solver.Remove(carrier);
        }
        else
        {
            // Copied to a list first, as removing a fixture changes the list being read.
            carrier.FixtureList.Where(fixture => fixture.Tag == collider).ToList().ForEach(carrier.Remove);
            collider.Get<Body2D>()?.MassChanged = true;
        }

        collider.Parts.Clear();
        collider.Carrier = null;
        _supportChanged = true;
    }
}
