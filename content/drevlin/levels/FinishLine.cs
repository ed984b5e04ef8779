/*
 * Builds the finish around the middle of the winner's disc, which is the origin, with the arch 3
 * units before it. LevelBuilder puts a copy where the runner's course ends, so he passes under the
 * arch and stops on the disc. Chequers supplies both the banner and the line on the road.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>A chequered line under an arch, and beyond it the winner's disc with the child "end" at its middle.</summary>
internal static class FinishLine
{
    private const float HalfWidth = 2.8f;
    private const float ArchHeight = 3.3f;
    private const float ArchBefore = 3f;
    private const int Columns = 14;

    public static SceneObject Build()
    {
        // Six sections of a fifth of ArchHeight each reach 3.96, just above the banner, whose top
        // is at 3.9.
        Piece post = Piece.Merge(Enumerable.Range(0, 6).Select(i =>
                Piece.Cylinder(0.14f, ArchHeight / 5f, 8).Moved(0f, i * ArchHeight / 5f, 0f)
                    .Painted(i % 2 == 0 ? Hue.Blue.Face : Color.White)))
            .Add(Piece.Sphere(0.24f, 8).Moved(0f, ArchHeight * 1.24f, 0f).Painted(Stuffs.Brass));
        Piece arch = Piece.Merge(
            post.Moved(HalfWidth, 0f, 0f).OnBothSides(),
            Chequers().TwoSided().Moved(0f, ArchHeight - 0.2f, 0f),
            Chequers().Turned(90f, 0f, 0f).Moved(0f, 0.04f, 0f));

        Vector2[] star = [.. Enumerable.Range(0, 10).Select(i => Vector2.UnitY.Rotated(36f * i) * (i % 2 == 0 ? 1.15f : 0.55f))];
        Piece disc = Piece.Merge(
            Piece.Cylinder(1.6f, 0.04f, 28).Painted(Color.White),
            Piece.Cylinder(1.42f, 0.05f, 28).Painted(Hue.Blue.Face),
            Piece.Extrusion(star, 0.12f).Turned(90f, 0f, 0f).Painted(Stuffs.Brass));

        SceneObject finish = disc.Add(arch.Moved(0f, 0f, -ArchBefore)).Build("plaformRoot", null, Material.Lit()).Object;
        _ = new SceneObject("end", finish.Transform);
        return finish;
    }

    /// <summary>
    /// Here i / 2 is the column and i % 2 the row. As i is odd just where the row is, the sum in
    /// the colour test has the parity of column plus row: squares 0 and 3 are white, 1 and 2 dark.
    /// </summary>
    private static Piece Chequers()
    {
        const float side = 2f * HalfWidth / Columns;
        return Piece.Merge(Enumerable.Range(0, 2 * Columns).Select(i => Piece.Quad(side, side)
            .Moved((i / 2 + 0.5f) * side - HalfWidth, (i % 2 + 0.5f) * side, 0f)
            .Painted((i / 2 + i) % 2 == 0 ? Color.White : Palette.Ink)));
    }
}
