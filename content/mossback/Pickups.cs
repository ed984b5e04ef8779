/*
 * Builds what a fighter can pick up: AddTemplates adds the item renderer and two inactive
 * templates to an existing parent, while Multiplier returns an object of its own. Both get their
 * root object from Trigger, which gives it the sphere that detects a touch.
 */
using Mossback;
using Tesk.Content.Kit;

namespace Tesk.Content.Arena;

/// <summary>The level items, the clusters and the multipliers.</summary>
internal static class Pickups
{
    private const float ClusterItemScale = 4.5f;
    private const float BobSeconds = 1.4f;

    private static readonly Color s_gold = Color.Hex(0xFFD23C);

    /// <summary>Gives "exp" its two templates, and the renderer of all level items.</summary>
    public static void AddTemplates(Transform parent)
    {
        Material material = Material.Lit().SetColor("_Emission", new Color(0.1f, 0.08f, 0.02f));
        // Two meshes share one material, a detailed shoot for near items and a simpler one for
        // distant items.
        parent.Object.Add<ItemField>(field =>
            (field.Near, field.Far, field.Material, field.CastsShadows) =
                (Flora.Shoot().ToMesh(), Flora.DistantShoot().ToMesh(), material, false));
        Trigger("normal", parent, radius: 0.42f).SetActive(false);

        SceneObject cluster = Trigger(ObjectNames.Cluster, parent, radius: 3.5f);
        Transform item = new SceneObject("item", cluster.Transform).Transform;
        Flora.Shoot(Color.Hex(0xFFF7B0)).Scaled(ClusterItemScale)
            .Build("shoot", item, Material.Lit(gloss: 0.5f).SetColor("_Emission", s_gold * 0.25f));
        ArenaEffects.Glitter(item, size: 1.3f, radius: 1.6f);
        cluster.Add<DeathExp>();
        // Switched off once it is complete, so it serves as a template and not as an item in play.
        cluster.SetActive(false);
    }

    /// <summary>A medal that bobs in a ring of light. The manager shows the child "2" or "3".</summary>
    public static SceneObject Multiplier()
    {
        SceneObject item = Trigger("numItem", null, radius: 0.6f);
        var bob = new ClipBuilder("Bob", BobSeconds, ClipWrap.Loop);
        foreach (var (factor, hue) in new[] { (2, Hue.Purple), (3, Hue.Red) })
        {
            var medal = new SceneObject($"{factor}", item.Transform);
            medal.Add<SpriteRenderer>().Sprite = ArenaPictures.Medal(factor, hue);
            medal.Add<FaceCamera>();
            medal.SetActive(false);
            // The clip finds the medal by its name, and it moves both medals, whichever is shown.
            // Time divided by BobSeconds runs from 0 to 1, one full wave, so the loop closes
            // without a jump.
            bob.Position(medal.Name, time => Vector3.Up * (1.25f + 0.12f * Motion.Wave(time / BobSeconds)));
        }

        // Turned flat and lifted 0.06 off the ground. It hangs on the item and not on a medal, so
        // it keeps still while the medal bobs.
        Piece.Quad(2f, 2f).Turned(90f, 0f, 0f).Moved(0f, 0.06f, 0f)
            .Build("halo", item.Transform, Material.Unlit(Specks.Ring, color: s_gold), castsShadows: false);
        ArenaEffects.Glitter(item.Transform, size: 0.4f, radius: 0.8f);
        item.Add<ClipPlayer>(player => (player.Clips, player.PlaysAutomatically) = ([bob.Build()], true));
        return item;
    }

    private static SceneObject Trigger(string name, Transform? parent, float radius)
    {
        var trigger = new SceneObject(name, parent);
        // The centre sits half a radius up, so most of the sphere is above the ground: a radius of
        // 3.5 reaches from -1.75 to 5.25.
        trigger.Add<SphereCollider>(
            sphere => (sphere.IsTrigger, sphere.Radius, sphere.Center) = (true, radius, Vector3.Up * radius / 2f));
        return trigger;
    }
}
