using Engine.UI;
using Tesk.Content.Kit;

namespace Tesk.Content.Shell;

/// <summary>The first second of a launch: the logo's letters drop in one by one to a jingle, and the cover lifts.</summary>
internal sealed class Intro
{
    private const float Length = 1.3f;
    private const float LetterDelay = 0.1f;

    private static readonly Curve s_pop = Curve.Smooth((0.05f, 0f), (0.22f, 1.25f), (0.32f, 0.92f), (0.42f, 1f));
    private static readonly Curve s_cover = Curve.Smooth((1f, 1f), (Length, 0f));

    private readonly AudioClip _jingle = new Sound()
        .Play(Instruments.Marimba, ". C5 E5 G5 C6", LetterDelay)
        .Play(Instruments.Bell, ". . . . . . E6+G6+C7", LetterDelay, 0.4f)
        .Roomy()
        .ToClip();

    public void AddTo(RectangleTransform screen)
    {
        new SceneObject("sound", screen).Add<AudioSource>(source => source.Clip = _jingle);
        Image cover = screen.AddImage("entro", null, Palette.Ink).Stretched();
        cover.Object.Add<CanvasGroup>();
        cover.Playing(new ClipBuilder("entro", Length).Property<CanvasGroup>("", nameof(CanvasGroup.Alpha), s_cover.Evaluate));
    }
}
