using Tesk.Content.Kit;

namespace Tesk.Content.Runner;

/// <summary>The straight road along z that both places are built around.</summary>
internal static class Road
{
    public const float Start = -45f;
    public const float End = 150f;

    /// <summary>The camera circles within this distance of the road's middle, so nothing tall stands there.</summary>
    public const float Clearance = 6.6f;

    /// <summary>A place's root, with the floor that the fallen land on.</summary>
    public static SceneObject NewMap(string name)
    {
        var map = new SceneObject(name);
        map.Add<BoxCollider>(floor =>
            (floor.Center, floor.Size) = (new Vector3(0f, -1f, (Start + End) / 2f), new Vector3(60f, 2f, End - Start)));
        return map;
    }

    /// <summary>Builds the props. Only the near ones cast shadows, and none is worth the cost of receiving them.</summary>
    public static void Furnish(SceneObject map, PropField near, PropField far)
    {
        Material lit = Material.Lit();
        SceneObject[] fields =
            [near.Build("near", map.Transform, lit), far.Build("far", map.Transform, lit, castsShadows: false)];
        Array.ForEach(fields, field => field.GetAllInChildren<Renderer>().ForEach(square => square.ReceivesShadows = false));
    }

    /// <summary>
    /// A flat band along the whole road, whose texture spans its width and repeats every <paramref name="tile"/>.
    /// </summary>
    public static Piece Band(float left, float right, float height, float tile) => Piece
        .Sheet(1, 12, (u, v) => new Vector3(float.Lerp(left, right, u), height, float.Lerp(Start, End, v)))
        .Changed(vertex => vertex with { Uv = new Vector2(vertex.Uv.X, vertex.Position.Z / tile) });

    /// <summary>
    /// Places on both sides of the road, about <paramref name="spacing"/> apart and between two distances from its middle.
    /// </summary>
    public static IEnumerable<Vector3> Beside(Dice dice, float spacing, float nearest, float furthest)
    {
        foreach (float side in (float[])[-1f, 1f])
        {
            for (float z = Start + dice.Range(0f, spacing); z < End; z += spacing * dice.Range(0.6f, 1.4f))
            {
                yield return new Vector3(side * dice.Range(nearest, furthest), 0f, z);
            }
        }
    }
}
