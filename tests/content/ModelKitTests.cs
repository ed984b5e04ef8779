/*
 * Checks the kit's geometry by numbers that can be worked out by hand: the volume of closed
 * pieces, the triangle budget and colour border of a sculpt, and the position of a planted foot.
 */
using Tesk.Content.Kit;

namespace Tesk.Tests.Content;

public sealed class ModelKitTests
{
    /// <summary>
    /// Expected volumes from plain geometry. The tube's radius grows from 0 to 1 and shrinks again
    /// over a length of 2, which makes two cones of π/3 each; the extrusion is a 2 by 2 square
    /// without one 1 by 1 corner, 1 deep.
    /// </summary>
    public static TheoryData<string, float> Volumes => new()
    {
        { "sculpt", 4f / 3f * MathF.PI },
        { "sphere", 4f / 3f * MathF.PI },
        { "mirrored box", 6f },
        { "cylinder", 2f * MathF.PI },
        { "tube", 2f * MathF.PI / 3f },
        { "concave extrusion", 3f },
    };

    /// <summary>A hole, or a triangle that faces inwards, changes the signed volume.</summary>
    [Theory]
    [MemberData(nameof(Volumes))]
    public void Pieces_are_closed_and_face_outwards(string piece, float volume)
    {
        Piece shape = (piece switch
        {
            "sculpt" => new Sculpt(0f).Add(Form.Sphere(default, 1f), Color.Red).Paint(Form.Above(0.3f), Color.Blue).ToPiece(800),
            "sphere" => Piece.Sphere(1f, 40),
            "mirrored box" => Piece.Box(new Vector3(1f, 2f, 3f), 0.02f).Mirrored(),
            "cylinder" => Piece.Cylinder(1f, 2f, 40),
            "tube" => Piece.Tube([default, new(2f, 0f, 0f)], along => 1f - MathF.Abs(2f * along - 1f), 40, 2),
            _ => Piece.Extrusion([new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)], 1f, 0.02f),
        }).Moved(5f, 6f, 7f);
        // Each triangle spans a tetrahedron with the origin, and a sixth of the triple product is
        // its signed volume. For a closed surface the sum does not depend on where the origin
        // lies; the piece was moved off it so that a hole shows.
        float sum = shape.Indices.Chunk(3)
            .Select(corners => Array.ConvertAll(corners, index => shape.Vertices[index].Position))
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6f);
        // Two percent are left for flat facets and rounded edges.
        Assert.InRange(sum / volume, 0.98f, 1.02f);
    }

    [Fact]
    public void A_reduced_sculpt_keeps_its_budget_and_its_colour_border()
    {
        Piece ball = new Sculpt(0f).Add(Form.Sphere(default, 1f), Color.Red).Paint(Form.Above(0.3f), Color.Blue).ToPiece(400);
        Assert.InRange(ball.TriangleCount, 390, 400);
        Assert.All(
            ball.Vertices, vertex => Assert.True(vertex.Colour.B > 0.5f ? vertex.Position.Y > 0.28f : vertex.Position.Y < 0.32f));
    }

    [Fact]
    public void A_planted_foot_stays_put_while_the_body_moves()
    {
        Rig rig = new Rig()
            .Add("hips", null, Vector3.Up)
            .AddPair("thigh", "hips", new(0.1f, 1f, 0f))
            .AddPair("shin", "thigh", new(0.1f, 0.5f, 0f))
            .AddPair("foot", "shin", new(0.1f, 0f, 0f));
        // Each leg is 1 long and straight at rest. With the hips 0.3 lower and the foot held, the
        // knee has to give way, and it must do so towards positive Z.
        Pose crouch = rig.Rest().Move("hips", 0.1f, -0.3f, 0f).Turn("hips", 20f, 30f).Plant("footL");
        Assert.InRange(Vector3.Distance(crouch.PositionOf("footL"), rig["footL"].Position), 0f, 1e-3f);
        Assert.True(crouch.PositionOf("shinL").Z > 0.2f);
    }
}
