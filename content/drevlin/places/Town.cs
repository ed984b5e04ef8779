/*
 * Builds the town map: textured street and pavement bands, then kerbs, houses, trees, lamps and
 * bunting gathered into two fields that Road.Furnish builds at the end. Houses.Make supplies the
 * rows on both sides and the taller ones that shut off the ends. Build draws from one Dice
 * throughout, so a changed draw alters what is made after it, while Paving has a Dice of its own
 * and does not disturb that order. Things added to far cast no shadows.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>A cobbled street of painted houses, with lamps, trees and bunting.</summary>
internal static class Town
{
    private const float HalfStreet = 3.8f;
    private const float KerbHeight = 0.12f;
    private const float Frontage = 9f;

    private static readonly Color s_paving = Color.Hex(0xF0DDBE);
    private static readonly Color[] s_flags = [Hue.Blue.Face, Hue.Yellow.Face, Color.White, Hue.Green.Face, Hue.Orange.Face];

    public static SceneObject Build()
    {
        var dice = new Dice(3);
        SceneObject map = Road.NewMap("Map_Town");
        Road.Band(-HalfStreet, HalfStreet, 0f, 2f * HalfStreet)
            .Build("street", map.Transform, Material.Lit(texture: Paving(Color.Hex(0xA9A6BC), 21.33f, 16f)), castsShadows: false);
        Road.Band(HalfStreet, Frontage + 0.5f, KerbHeight, Frontage - HalfStreet).OnBothSides()
            .Build("pavements", map.Transform, Material.Lit(texture: Paving(s_paving, 42.67f, 42.67f)), castsShadows: false);

        var (near, far) = (new PropField(22f), new PropField(30f));
        var kerb = new Vector3(0.25f, KerbHeight + 0.02f, Road.End - Road.Start);
        far.Add(
            Stuffs.Block(new(HalfStreet, 0f, (Road.Start + Road.End) / 2f), kerb, Color.Hex(0xFFF6E6))
                .OnBothSides(), Vector3.Zero);
        foreach (float side in (float[])[-1f, 1f])
        {
            for (float z = Road.Start; z < Road.End; z += Houses.Width)
            {
                // Fronts face -z as made, so 90 degrees times the side turns both rows to the
                // street. Steps of one house width keep the walls touching.
                far.Add(Houses.Make(dice), new Vector3(side * Frontage, 0f, z), 90f * side);
            }
        }

        // A row of tall houses closes the view at either end.
        for (float x = -Houses.Width * 2f; x <= Houses.Width * 2f; x += Houses.Width * 2f)
        {
            // Doubled in size, these houses are 12 wide, the same as the loop's step, so they too
            // stand wall to wall.
            far.Add(Houses.Make(dice), new Vector3(x, 0f, Road.End), 0f, 2f);
            far.Add(Houses.Make(dice), new Vector3(x, 0f, Road.Start), 180f, 2f);
        }

        Piece[] trees = [Plants.RoundTree(dice, Color.Hex(0x6CC24A), 110), Plants.RoundTree(dice, Color.Hex(0xFF9EC0), 110)];
        for (var (z, i) = (Road.Start + Houses.Width / 2f, 0); z < Road.End; (z, i) = (z + 2f * Houses.Width, i + 1))
        {
            float x = (Road.Clearance + 0.5f) * (i % 2 == 0 ? 1f : -1f);
            // The side changes with each i and the colour with each second one: i = 0, 1, 2, 3
            // takes trees 0, 0, 1, 1, so both colours alternate along either side.
            near.Add(trees[i / 2 % 2], new Vector3(x * 1.05f, 0f, z), dice.Range(0f, 360f), 0.68f);
            near.Add(Lamp(), new Vector3(-x, KerbHeight, z));
            near.Add(i % 3 == 0 ? Crates() : Bench(), new Vector3(-x * 1.1f, KerbHeight, z + 2f));
            far.Add(Bunting(), new Vector3(0f, 0f, z + Houses.Width));
        }

        Road.Furnish(map, near, far);
        return map;
    }

    private static Texture Paving(Color stone, float width, float height)
    {
        var dice = new Dice(5);
        var paving = new Picture(256, 256);
        paving.Fill(paving.All, stone.Shaded(0.86f));
        for (int row = 0; row < Maths.RoundToInt(256f / height); row++)
        {
            Color[] tones =
                [.. Enumerable.Range(0, Maths.RoundToInt(256f / width)).Select(_ => stone.Shaded(dice.Range(0.96f, 1.05f)))];
            // Odd rows start half a stone to the left, so one stone more is drawn. It takes the
            // first one's tone, because the two are halves of a single stone where the texture
            // repeats.
            for (int column = 0; column <= tones.Length; column++)
            {
                float x = (column - row % 2 / 2f) * width;
                paving.Fill(
                    Shape.Box(x + 0.8f, row * height + 0.8f, width - 1.6f, height - 1.6f, 3.5f), tones[column % tones.Length]);
            }
        }

        return paving.ToTexture("paving", TextureFilter.Mipmapped, TextureWrap.Repeat);
    }

    private static Piece Lamp()
    {
        Color iron = Color.Hex(0x2F5F6E);
        return Piece.Merge(
            Piece.Lathe(6, (0.17f, 0f), (0.07f, 0.55f), (0.05f, 2.6f), (0.14f, 2.7f)).Painted(iron),
            Piece.Lathe(6, (0.13f, 2.7f), (0.23f, 3.1f)).Painted(Color.Hex(0xFFF0A0).Shaded(1.2f)),
            Piece.Lathe(6, (0.3f, 3.1f), (0f, 3.4f)).Painted(iron));
    }

    private static Piece Bench() => Piece.Merge(
        Stuffs.Block(new(0f, 0.38f, 0f), new(0.55f, 0.1f, 1.7f), Stuffs.Wood.Shaded(1.2f)),
        Stuffs.Block(new(0f, 0f, 0.65f), new(0.45f, 0.38f, 0.12f), Stuffs.Iron),
        Stuffs.Block(new(0f, 0f, -0.65f), new(0.45f, 0.38f, 0.12f), Stuffs.Iron));

    private static Piece Crates() => Piece.Merge(
        Stuffs.Block(Vector3.Zero, new(0.7f), Stuffs.Wood.Shaded(1.25f)),
        Stuffs.Block(new(0f, 0f, 0.8f), new(0.6f), Stuffs.Wood.Shaded(1.05f)),
        Stuffs.Block(new(0f, 0.7f, 0f), new(0.5f), Stuffs.Wood.Shaded(1.4f)).Turned(0f, 25f, 0f));

    private static Piece Bunting()
    {
        const int flags = 22;
        // The cord hangs between the house fronts: x = -9 and y = 5.6 at share 0, down to y = 4.3
        // in the middle.
        static Vector3 At(float share) => new((2f * share - 1f) * Frontage, 5.6f - 1.3f * MathF.Sin(share * MathF.PI), 0f);
        // At v = 0 both corners fall on one point, 0.6 below the middle of the flag's stretch of
        // cord, which makes it a triangle.
        return Piece.Merge(Enumerable.Range(0, flags).Select(i => Piece
            .Sheet(1, 1, (u, v) => v == 0f ? At((i + 0.5f) / flags) + Vector3.Down * 0.6f : At((i + u) / flags))
            .Painted(s_flags[i % s_flags.Length])
            .TwoSided()));
    }
}
