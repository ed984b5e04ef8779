using Engine.UI;
using Tesk.Content.Kit;

namespace Tesk.Content.Shell;

/// <summary>The first second of a launch: the logo's blocks pop up one by one to a jingle, and the cover lifts.</summary>
internal sealed class Intro(Logo logo)
{
    private const float Length = 1.3f;
    private const float LetterDelay = 0.1f;

    private static readonly Curve s_pop = Curve.Smooth((0.05f, 0f), (0.22f, 1.25f), (0.32f, 0.92f), (0.42f, 1f));
    private static readonly Curve s_cover = Curve.Smooth((0.95f, 1f), (Length, 0f));

    private readonly AudioClip _jingle = new Sound()
        .Play(Instruments.Marimba, ". C5 E5 G5 C6", LetterDelay)
        .Play(Instruments.Bell, ". . . . . . E6+G6+C7", LetterDelay, 0.4f)
        .Roomy()
        .ToClip();

    /// <summary>Where the loading art has its logo too, so that the one turns into the other.</summary>
    public static Vector2 LogoPlace => new(0.5f, 0.79f);

    public void AddTo(RectangleTransform screen)
    {
        new SceneObject("sound", screen).Add<AudioSource>(source => source.Clip = _jingle);
        Image cover = screen.AddImage("entro", null, Palette.Ink).Stretched();
        RectangleTransform blocks = logo.AddTo(cover);
        ClipBuilder clip = new ClipBuilder("entro", Length)
            .Property<Image>("", nameof(Image.Color), time => Palette.Ink.WithAlpha(s_cover.Evaluate(time)))
            .Property<RectangleTransform>("logo", nameof(RectangleTransform.AnchorMin), Place)
            .Property<RectangleTransform>("logo", nameof(RectangleTransform.AnchorMax), Place);
        foreach (int i in Enumerable.Range(0, blocks.ChildCount))
        {
            clip.Scale($"logo/{i}", time => s_pop.Evaluate(time - i * LetterDelay));
        }

        cover.Playing(clip);

        static Vector2 Place(float time) => Vector2.Lerp(LogoPlace, Anchor.Center, s_cover.Evaluate(time + 0.12f));
    }
}
