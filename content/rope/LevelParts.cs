/*
 * Makes its materials, meshes and flag animation when constructed, so every level built from one
 * instance refers to the same objects. AddFlag hangs strips one inside the other, then passes the
 * cloth to Play, whose ClipPlayer starts by itself and moves the strips by their name paths.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.RopeGame;

/// <summary>What all levels share, made once so that the bundle holds it once.</summary>
internal sealed class LevelParts
{
    public const float FlagHeight = 2.5f;

    private const int FlagColumns = 5;
    private const int FlagRows = 4;
    private const float FlagSquare = 0.3f;

    public Material Matte { get; } = Material.Lit(mottle: 0.045f, mottleSize: 0.7f);
    public Material Shiny { get; } = Material.Lit(gloss: 0.3f);
    public Mesh Saw { get; } = Props.Saw().ToMesh();
    public Mesh Mace { get; } = Props.Mace().ToMesh();

    /// <summary>One upright strip of the chequered flag for each colour that can be at its top.</summary>
    private readonly Mesh[] _flagStrips =
    [
        .. Enumerable.Range(0, 2).Select(column => Piece.Merge(Enumerable.Range(0, FlagRows).Select(row =>
            Piece.Box(new Vector3(0.04f, FlagSquare, FlagSquare)).Painted((row + column) % 2 == 0 ? Color.White : Palette.Ink)
                .Moved(0f, -(row + 0.5f) * FlagSquare, FlagSquare / 2f))).ToMesh()),
    ];

    /// <summary>
    /// Column 2's path is "strip/strip/strip", so the names and nesting must match what AddFlag
    /// builds. Swing grows from 8 degrees at column 0 to 28 at column 4, and each column lags the
    /// one before by 0.2 of the loop.
    /// </summary>
    private readonly KeyframeClip _flutter = Enumerable.Range(0, FlagColumns)
        .Aggregate(new ClipBuilder("flutter", 1.2f, ClipWrap.Loop), (clip, column) => clip.Angles(
            string.Join('/', Enumerable.Repeat("strip", column + 1)),
            time => new Vector3(0f, (8f + 5f * column) * Motion.Wave(time / 1.2f - 0.2f * column), 0f)))
        .Build();

    public static void Play(SceneObject target, KeyframeClip clip) =>
        target.Add<ClipPlayer>(player => (player.Clips, player.PlaysAutomatically) = ([clip], true));

    /// <summary>The flag's cloth: a chain of strips down which a wave runs.</summary>
    public Transform AddFlag(Transform parent, float side)
    {
        var cloth = new SceneObject("cloth", parent);
        cloth.Transform.LocalEulerAngles = new Vector3(0f, side > 0f ? 0f : 180f, 0f);
        Transform link = cloth.Transform;
        for (int column = 0; column < FlagColumns; column++)
        {
            // The parent is the previous link; the assignment below then makes this strip the
            // parent of the next, so each turn carries on down the chain.
            MeshRenderer strip = new SceneObject("strip", link).Add<MeshRenderer>();
            (strip.Mesh, strip.Material, link) = (_flagStrips[column % 2], Shiny, strip.Transform);
            // Each mesh starts at its own z = 0, so a step of one square makes the strips meet:
            // 0.05 + 5 * 0.3 puts the free end at 1.55.
            link.LocalPosition = Vector3.Forward * (column == 0 ? 0.05f : FlagSquare);
        }

        Play(cloth, _flutter);
        return cloth.Transform;
    }
}
