/*
 * Models the four weapons and the bullet from simple solids and fits the weapons to a bandit's
 * hand. The club and the blades are drawn upright and AlongZ lays them forwards, while the pistol
 * has only its barrel parts laid down. AddAll builds each piece under the hand with a tag, a
 * capsule and a kinematic body, and leaves it inactive. Muzzle ties the pistol's shape to
 * BanditMotions, which works out from it where the shot starts.
 */
using Drevlin;
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>The bandits' arms. Each is held at its origin and points along z.</summary>
internal static class Weapons
{
    private const float Mass = 2f;

    public static Vector3 Muzzle => new(0f, 0.1f, 0.4f);

    public static void AddAll(Transform hand, SceneObject owner)
    {
        Material material = Material.Lit(gloss: 0.5f);

        void Add(string name, Piece piece, float length, float radius)
        {
            SceneObject weapon = piece.Build(name, hand, material).Object;
            weapon.Tag = GameData.EnemyTag;
            // Centred at 0.6 of the length and 0.8 of it long, the capsule runs from 0.2 to 1 of
            // the length. The club, of length 1, is covered from 0.2 onwards, which leaves out the
            // handle.
            weapon.Add<CapsuleCollider>(capsule =>
                (capsule.Center, capsule.Axis, capsule.Length, capsule.Radius) =
                    (Vector3.Forward * length * 0.6f, Vector3.Forward, length * 0.8f, radius));
            weapon.Add<Body>(body => (body.Mass, body.IsKinematic, body.Group, body.AngularDrag) = (Mass, true, owner, 2f));
            weapon.Add<ChildrenTrigger>();
            weapon.SetActive(false);
        }

        Add("weapon_swing", Club(), 1f, 0.12f);
        Add("weapon_attack_1", Sabre(), 1f, 0.07f);
        Add("weapon_attack_0", Dirk(), 0.85f, 0.06f);
        Add("weapon_shoot", Pistol(), Muzzle.Z, 0.06f);
    }

    public static Piece Bullet() =>
        AlongZ(Piece.Lathe(8, (0f, -0.1f), (0.06f, -0.1f), (0.06f, -0.1f), (0.06f, 0.04f), (0.04f, 0.11f), (0f, 0.15f))
            .Painted(Stuffs.Brass));

    private static Piece AlongZ(Piece upright) => upright.Turned(90f, 0f, 0f);

    private static Piece Club()
    {
        Piece club =
            Piece.Lathe(8, (0f, -0.14f), (0.05f, -0.12f), (0.035f, 0.1f), (0.08f, 0.5f), (0.135f, 0.82f), (0.1f, 0.96f), (0f, 1f))
            .Painted(Stuffs.Wood.Shaded(0.7f), Stuffs.Wood.Shaded(1.15f))
            .Add(Piece.Cylinder(0.095f, 0.07f, 8).Moved(0f, 0.46f, 0f).Painted(Stuffs.Danger));
        // The ten spikes alternate between two heights, so each ring has five, 72 degrees apart
        // and staggered against the other ring. They start 0.1 from the axis, which sinks their
        // bases in the wood, whose radius there is at least 0.11.
        for (int i = 0; i < 10; i++)
        {
            club.Add(
                Stuffs.Spike(0.045f, 0.13f).Moved(0f, 0.1f, 0f).Turned(90f, 36f * i, 0f)
                    .Moved(0f, i % 2 == 0 ? 0.68f : 0.86f, 0f));
        }

        return AlongZ(club);
    }

    private static Piece Sabre() =>
        Blade([new(-0.035f, 0.1f), new(0.04f, 0.1f), new(0.09f, 0.5f), new(0.11f, 0.78f), new(-0.1f, 1.04f), new(-0.07f, 0.8f),
            new(-0.02f, 0.5f)]);

    private static Piece Dirk() =>
        Blade([new(-0.045f, 0.1f), new(0.045f, 0.1f), new(0.07f, 0.55f), new(0f, 0.88f), new(-0.07f, 0.55f)]);

    /// <summary>
    /// In an outline x is the width and y the length. The turn about y comes before AlongZ and
    /// leaves positive x pointing down, so the sabre's belly is below and its tip curves up.
    /// </summary>
    private static Piece Blade(Vector2[] outline) => AlongZ(Piece.Merge(
        Piece.Extrusion(outline, 0.04f, 0.016f).Painted(Stuffs.Steel.Shaded(0.85f), Color.White),
        Piece.Box(new Vector3(0.24f, 0.045f, 0.08f)).Moved(0f, 0.1f, 0f).Painted(Stuffs.Brass),
        Piece.Cylinder(0.032f, 0.22f, 6).Moved(0f, -0.12f, 0f).Painted(Stuffs.Danger),
        Piece.Sphere(0.048f, 6).Moved(0f, -0.13f, 0f).Painted(Stuffs.Brass)).Turned(0f, -90f, 0f));

    /// <summary>
    /// The barrel is Muzzle.Z long and raised by Muzzle.Y, so it ends exactly at Muzzle.
    /// </summary>
    private static Piece Pistol() => Piece.Merge(
        AlongZ(Piece.Cylinder(0.036f, Muzzle.Z, 8)).Moved(0f, Muzzle.Y, 0f).Painted(Stuffs.Steel),
        AlongZ(Piece.Cylinder(0.068f, 0.13f, 6)).Moved(0f, Muzzle.Y - 0.01f, 0.03f).Painted(Stuffs.Iron),
        Piece.Box(new Vector3(0.02f, 0.05f, 0.04f)).Moved(Muzzle + new Vector3(0f, 0.05f, -0.04f)).Painted(Stuffs.Danger),
        Piece.Box(new Vector3(0.06f, 0.22f, 0.085f)).Turned(18f, 0f, 0f).Moved(0f, 0f, -0.02f).Painted(Stuffs.Wood));
}
