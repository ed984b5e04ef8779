/*
 * Paints the rocket and assembles its prefab, and builds the blast, smoke and hit effects that
 * serve as templates. BuildRocket is complete by itself; BuildPools puts the three effects under
 * one root and hands them to the Effect component. Effects with several layers end in InOrder,
 * which turns the order of creation into the order of drawing, so moving a statement there can
 * change the picture.
 */
using Tesk.Content.Kit;
using Tovark;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Tovark;

/// <summary>The rocket, and the effects that the level's pools copy.</summary>
internal static class Fireworks
{
    /// <summary>Swells at once, and holds for a while before it is gone.</summary>
    private static Curve Billow => Engine.Curve.Smooth((0f, 0.4f), (0.15f, 1f), (0.6f, 0.8f), (1f, 0f));

    /// <summary>Pointing right, round the origin.</summary>
    public static void PaintRocket(Picture picture)
    {
        // Used twice: painted as the body, then as the mask that trims the red box to the nose.
        // The fins are painted first, so the hull hides where they join.
        Shape hull = Svg("M-14 -6 Q6 -11 22 0 Q6 11 -14 6 Z");
        picture
            .Toon(Polygon(-4f, -6f, -19f, -13f, -15f, 0f, -19f, 13f, -4f, 6f), 0x2B9FD9, 1.8f)
            .Toon(hull, 0xFFF6E4, 2f)
            .Inside(hull, _ => picture.Toon(Box(8f, -10f, 20f, 20f), 0xF2493F, 1.2f))
            .Outlined(Circle(-2f, 0f, 2.6f), Color.Hex(0xFFD23E), Art.Ink, 1.2f);
    }

    public static SceneObject BuildRocket()
    {
        var root = new SceneObject("prefab_Bullet").AtDepth(Depth.Rocket);
        // The picture is turned by -45 degrees, so the rocket's nose points up and to the right
        // when the object has no rotation. The flame is turned alike and moved by -0.9 on both
        // axes, towards the tail. Its order of 0 keeps it behind the hull's 1.
        SceneObject image = root.AddSprite("Image",
            Art.Draw("rocket", 56f, 56f, picture => picture.At(0f, 0f, PaintRocket, degrees: -45f)), 1);
        image.AddSprite("Flame", Art.Draw("flame", 56f, 56f, picture => picture.At(0f, 0f, degrees: -45f, draw: _ => picture
                .Fill(Limb(-4f, 0f, 5.5f, -26f, 0f, 0.6f), Color.Hex(0xFF8A24))
                .Fill(Limb(-3f, 0f, 3.4f, -15f, 0f, 0.6f), Color.Hex(0xFFF3A6)))),
                at: new Vector2(-0.9f))
            .Playing(new ClipBuilder("Flicker", 0.16f, ClipWrap.Loop).Scale("", time => 1f + 0.22f * Art.Swing(time, 0.16f)));
        // Sparks are shed by distance travelled and live in world space, so they stay behind as a
        // trail and a rocket at rest adds none by that rate. The order of -1 puts them behind
        // flame and hull.
        Effects.Layer("Sparks", root.Transform, Specks.Dot, sparks =>
        {
            (sparks.Loop, sparks.Space, sparks.RateOverDistance, sparks.Shape) =
                (true, ParticleSpace.World, 1.2f, EmitterShape.Circle(0.3f));
            (sparks.Lifetime, sparks.Speed, sparks.Size) = ((0.25f, 0.5f), (0.5f, 2f), (0.6f, 1.1f));
            (sparks.SizeOverLife, sparks.ColorOverLife) = (Effects.Shrink, Effects.Fire);
        }).Require<ParticleRenderer>().SortingOrder = -1;
        root.Add<Bullet>(bullet =>
        {
            // Continuous collision keeps a fast, small body from passing through thin ground
            // between two physics steps.
            bullet.m_rigid2d = root.Add<Body2D>(body => body.IsContinuous = true);
            bullet.m_circleColl = root.Add<CircleCollider2D>(circle => (circle.Radius, circle.Friction) = (0.6f, 0f));
        });
        return root;
    }

    public static SceneObject BuildPools()
    {
        var root = new SceneObject("Effect");
        // Each builder parents its effect to this root, so the component's three templates are
        // also its children.
        root.Add<Effect>(pools => (pools.m_boom, pools.m_smoke, pools.m_hit) = (Explosion(root), Puff(root), Stars(root)));
        return root;
    }

    /// <summary>Several play at once, one for each thing that the blast touches, so each is sparing.</summary>
    private static SceneObject Explosion(SceneObject pools)
    {
        SceneObject boom = pools.AddChild("Boom").AtDepth(Depth.Blasts);
        // Size, speed and lifetime fall from smoke to heart, so the pale middle goes first and the
        // smoke spreads farthest and lingers. Being made first, the smoke also lies at the back.
        ParticleSystem smoke = Cloud("Smoke", 7, 8f, 22f, (0.68f, 0.74f));
        smoke.Colors = [Color.Hex(0xB9A8BD), Color.Hex(0xE6DCE6)];
        ParticleSystem fire = Cloud("Fire", 7, 9f, 15f, (0.5f, 0.66f));
        fire.Colors = [Color.Hex(0xFF7A24), Color.Hex(0xFFA22B)];
        ParticleSystem heart = Cloud("Heart", 4, 7f, 7f, (0.36f, 0.5f));
        heart.Colors = [Color.Hex(0xFFE45C), Color.Hex(0xFFF6B8)];
        // Gravity pulls these down, unlike the clouds. They are also the one layer left out of the
        // thinned list below, so that list does not cover them.
        ParticleSystem clods = Effects.Spray("Clods", boom.Transform, Specks.Dot, 9, 1.3f, 34f, Color.Hex(0x7A4A2E),
            Color.Hex(0xFFC531));
        (clods.Shape, clods.Gravity, clods.Drag, clods.Lifetime) = (EmitterShape.Circle(2f), 3f, 2f, (0.5f, 0.74f));
        ParticleSystem wave = Effects.Pulse("Wave", boom.Transform, Specks.Ring, 15f, 0.3f, Color.White.WithAlpha(0.7f));
        ParticleSystem flash = Effects.Pulse("Flash", boom.Transform, Specks.Flash, 13f, 0.16f, Color.Hex(0xFFF6B8));
        boom.Add<Boom>();

        // A barrel sets off one of these for each thing it reaches, all on its own spot.
        boom.Add<EffectCrowding>(crowding => crowding.Thinned = [smoke, fire, heart, wave, flash]);
        // Must come after the last layer is made. Here it gives smoke 0, fire 1, heart 2, clods 3,
        // wave 4 and flash 5.
        return InOrder(boom);

        // White is only a placeholder, as each caller sets Colors straight after. Billow replaces
        // the size curve.
        ParticleSystem Cloud(string name, int count, float size, float speed, Spread lifetime) =>
            Effects.Spray(name, boom.Transform, Specks.Puff, count, size, speed, Color.White)
                .With(cloud => (cloud.Shape, cloud.Lifetime, cloud.Drag, cloud.SizeOverLife) =
                    (EmitterShape.Circle(2f), lifetime, 5f, Billow));
    }

    /// <summary>
    /// A single layer, so it needs no InOrder.
    /// </summary>
    private static SceneObject Puff(SceneObject pools)
    {
        SceneObject smoke = pools.AddChild("Smoke").AtDepth(Depth.Smoke);
        Effects.Spray("Puffs", smoke.Transform, Specks.Puff, 3, 2.8f, 2.5f, Color.White).Lifetime = (0.65f, 0.82f);
        smoke.Add<Smoke>();
        return smoke;
    }

    /// <summary>
    /// The flash is made first and so lies under the stars.
    /// </summary>
    private static SceneObject Stars(SceneObject pools)
    {
        SceneObject hit = pools.AddChild("Hit").AtDepth(Depth.Blasts);
        Effects.Pulse("Flash", hit.Transform, Specks.Flash, 6f, 0.22f, Color.White);
        Effects.Spray("Stars", hit.Transform, Specks.Star, 7, 2f, 20f, Color.Hex(0xFFDD3C), Color.White)
            .With(stars => (stars.Shape, stars.Lifetime) = (EmitterShape.Circle(1f), (0.4f, 0.5f)));
        hit.Add<Hit>();
        return InOrder(hit);
    }

    /// <summary>
    /// Takes each layer's sibling index as its sorting order. The numbers count only within the
    /// effect, whose sorting group places it in the level as a whole.
    /// </summary>
    private static SceneObject InOrder(SceneObject effect)
    {
        effect.GetAllInChildren<ParticleRenderer>().ForEach(layer => layer.SortingOrder = layer.Transform.SiblingIndex);
        return effect;
    }
}
