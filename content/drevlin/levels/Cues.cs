using Drevlin;
using Tesk.Content.Kit;
using static Tesk.Content.Kit.Shape;

namespace Tesk.Content.Runner;

/// <summary>The chevrons and the ring that show where a limb is to be dragged.</summary>
internal sealed class Cues
{
    private const float ChevronSize = 0.24f;
    private const float RingSize = 0.44f;

    /// <summary>Left free for the handle at one end and the ring at the other.</summary>
    private const float EndGap = 0.16f;

    private static readonly string[] s_bones = ["hips", "handL", "handR", "footL", "footR"];

    private readonly Material _chevrons = OverAll(new Picture(48, 48)
        .Outlined(Line(12, 16, 11, 31, 24, 16, 37), Hue.Yellow.Face, Palette.Ink, 3f)
        .ToTexture("chevron", TextureFilter.Mipmapped, TextureWrap.Repeat));

    private readonly Material _ringMaterial = OverAll(new Picture(96, 96)
        .Fill(Circle(48, 48, 38), Hue.Green.Light.WithAlpha(0.3f))
        .Outlined(Circle(48, 48, 38).Edge(9) + Circle(48, 48, 7), Hue.Green.Light, Palette.Ink, 3.5f)
        .ToTexture("ring", TextureFilter.Mipmapped));

    public void Place(Transform level, int node, Stunt stunt, Pull pull, Vector3 stop, Rig rig)
    {
        // The cue lies along the drag plane, which faces the camera unless it leads to a bandit who is to be struck.
        float sideways = stunt.Foe is { AimsAt: null } ? 0f : -1f / MathF.Tan(stunt.CameraAngle * Maths.ToRadians);
        var way = new Vector3(sideways * pull.Ahead, pull.Up, pull.Ahead);

        var cue = new SceneObject("cue", level);
        cue.Transform.Position = stop + stunt.StopPose(rig).PositionOf(s_bones[(int)pull.Limb]);
        var marks = new SceneObject("marks", cue.Transform);
        float length = MathF.Max(1f, MathF.Floor((way.Length() - 2f * EndGap) / ChevronSize)) * ChevronSize;
        marks.Add<LineRenderer>(line =>
        {
            line.Points = [(way - way.Normalized * length) / 2f, (way + way.Normalized * length) / 2f];
            (line.InWorldSpace, line.Width, line.TileLength, line.Material) = (false, ChevronSize, ChevronSize, _chevrons);
        });

        Transform ring = Piece.Quad(RingSize, RingSize)
            .Build("ring", marks.Transform, _ringMaterial, castsShadows: false).Transform;
        (ring.LocalPosition, ring.LocalEulerAngles) = (way, new Vector3(0f, stunt.CameraAngle, 0f));
        marks.SetActive(false);
        cue.Add<DragCue>(made => (made.Node, made.Limb, made.Marks, made.Ring) = (node, pull.Limb, marks, ring));
    }

    private static Material OverAll(Texture picture)
    {
        Material material = Material.Unlit(picture);
        material.TestsDepth = false;
        return material;
    }
}
