/*
 * Makes the bandits' models up front and stands copies of them in the levels. The constructor
 * turns each look into a figure and has Build make two models of it, one for each hand, which are
 * kept by weapon and hand. Build joins the figure to the states and poses of BanditMotions, hangs
 * the weapons from the gripping bone and adds the hidden shot ray. Place picks a model by attack
 * and camera side, clones it and returns its MyEnemy, which LevelBuilder stores in a node.
 */
using Drevlin;
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>The masked gang. Each look goes with one weapon, though every bandit carries all four.</summary>
internal sealed class Bandits
{
    private const float ShotLength = 7f;
    private const float ShotWidth = 0.085f;
    private const float IntoAttackSeconds = 0.25f;

    /// <summary>The share of a person's mass at which a hit throws him well down the road.</summary>
    private const float Lightness = 0.4f;

    private static readonly Person s_bandit = new()
    {
        Mask = Color.Hex(0xE5372E),
        Fierceness = 1f,
        HasLongSleeves = true,
        HeadSize = 0.92f,
        Eyes = Color.Hex(0x7A4420),
        HairColour = Color.Hex(0x2E2430),
        Trousers = Color.Hex(0x463A55),
        Shoes = Color.Hex(0x6B4128),
        Trim = Color.Hex(0xE0B060),
        Triangles = 2100,
    };

    /// <summary>
    /// The keys have to cover the weapon names that MyEnemy.weaponDic gives for the attacks in use,
    /// or the lookup in Place throws.
    /// </summary>
    private static readonly Dictionary<string, Person> s_looks = new()
    {
        ["weapon_swing"] = s_bandit with
        {
            Girth = 1.25f,
            Hair = Hair.None,
            Hat = Hat.Helmet,
            HatColour = Color.Hex(0x6E7488),
            Shirt = Color.Hex(0x8E3B5A),
            Skin = Color.Hex(0xE8A678),
            HasLongSleeves = false,
        },
        ["weapon_attack_1"] = s_bandit with
        {
            Hair = Hair.Ponytail,
            Hat = Hat.Headband,
            HatColour = Color.Hex(0xE5372E),
            Shirt = Color.Hex(0x6A3FA0),
        },
        ["weapon_attack_0"] = s_bandit with
        {
            Hat = Hat.Cap,
            HatColour = Color.Hex(0x33304A),
            Jacket = Color.Hex(0x2F6B55),
            Skin = Color.Hex(0xC98A5E),
        },
        ["weapon_shoot"] = s_bandit with { Hat = Hat.Brimmed, HatColour = Color.Hex(0x40303A), Jacket = Color.Hex(0x7A4630) },
    };

    private readonly Dictionary<(string Weapon, bool IsLeftHanded), SceneObject> _models = [];

    public Bandits()
    {
        // The figures are made in parallel, and AsOrdered keeps them in the order of the looks.
        // Without it Zip could pair a weapon with another look's figure.
        Figure[] figures = [.. s_looks.Values.AsParallel().AsOrdered().Select(person => person.Make())];
        foreach (var (weapon, figure) in s_looks.Keys.Zip(figures))
        {
            _models[(weapon, false)] = Build(figure, new BanditMotions(figure.Rig, isLeftHanded: false));
            _models[(weapon, true)] = Build(figure, new BanditMotions(figure.Rig, isLeftHanded: true));
        }
    }

    /// <summary>Stands a bandit on the road, facing the runner, with his weapon on the side of the camera.</summary>
    public MyEnemy Place(Transform level, string name, string attack, float z, float cameraSide)
    {
        // He faces back down the road, so his left hand is on the positive x side. A positive
        // camera side therefore takes the left-handed model, and zero or less the right-handed
        // one.
        SceneObject bandit = _models[(MyEnemy.weaponDic[attack], cameraSide > 0f)]
            .Clone(level, copy => copy.Name = name);
        // The poses lower the hips by OriginHeight, so raising the origin by the same 1.6 puts his
        // feet on the road.
        bandit.Transform.SetPose(new Vector3(0f, BanditMotions.OriginHeight, z), Quaternion.Euler(0f, 180f, 0f));
        return bandit.Require<MyEnemy>();
    }

    private static SceneObject Build(Figure figure, BanditMotions motions)
    {
        SceneObject model = Humanoid.Build("Enemy", figure, motions.Graph());
        motions.Rest.ApplyTo(model.Transform);
        Array.ForEach(model.Require<Ragdoll>().Bodies, body => body.Mass *= Lightness);
        model.Require<StateMachine>().PlayFadeSeconds = IntoAttackSeconds;
        Transform hand = new SceneObject("weaponRoot", model.Transform.Require(figure.Rig[motions.Grip].Path)).Transform;
        model.Add<MyEnemy>().weaponRoot = hand;
        Weapons.AddAll(hand, model);

        // The ray hangs from the model's root and not from the hand, so the recoil does not move
        // it. Its points are in its own space, which lets LevelBuilder aim it, bullet included, by
        // turning its transform.
        LineRenderer ray = new SceneObject("shootRay", model.Transform).Add<LineRenderer>();
        (ray.Points, ray.InWorldSpace, ray.Width) = ([Vector3.Zero, Vector3.Forward * ShotLength], false, ShotWidth);
        ray.Material = Material.Unlit(Specks.Beam);
        ray.Transform.LocalPosition = motions.Muzzle;
        RunnerEffects.BulletWake(
            Weapons.Bullet().Build("bullet", ray.Transform, Material.Lit(gloss: 0.8f), castsShadows: false).Transform);
        ray.Object.SetActive(false);
        return model;
    }
}
