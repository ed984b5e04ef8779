/*
 * Fetches the level's pictures, sounds and templates from one bundle, which is looked up at first
 * use and then kept. The panels pass setImage a bare name, which LanguageData turns into that of
 * the stored language, while the sound methods share one audio source and obey the host's
 * switches. A missing picture or clip is passed over, but a missing bundle or template throws.
 */
using Engine.UI;
using MiniGameKit;

namespace Tovark;

public sealed partial class GameMgr
{
    private const float BoomAudioPause = 0.2f;

    /// <summary>What a fitted picture leaves free of its place's width.</summary>
    private const float FitMargin = 8f;

    public string mainBundle = "tovark";

    private Bundle? m_assetBundle;
    private AudioSource m_audioSource = null!;
    private float m_boomAudioCooltime;

    /// <summary>
    /// A failed lookup throws before the field is set, so the next use tries again.
    /// </summary>
    public Bundle AB => m_assetBundle ??=
        ResMgr.FindOrLoad(mainBundle) ?? throw new InvalidOperationException($"The bundle '{mainBundle}' is missing.");

    /// <summary>Shows a picture in the player's language at its own size, or shrunk to the object's width.</summary>
    public void setImage(string name, SceneObject go, bool fitWidth)
    {
        if (AB.Load<Sprite>(LanguageData.GetImgUrl(name)) is not { } picture)
        {
            Log.Warning($"The picture '{LanguageData.GetImgUrl(name)}' is missing.");
            return;
        }

        Image image = go.Require<Image>();
        RectangleTransform place = go.Require<RectangleTransform>();
        image.Sprite = picture;
        // Both sides shrink by one factor: a picture 184 wide in a place 100 wide gets (100 - 8) /
        // 184 = 0.5. The minimum with 1 keeps a small picture from being enlarged.
        place.Size = image.NativeSize * (fitWidth ? MathF.Min(1f, (place.Size.X - FitMargin) / image.NativeSize.X) : 1f);
    }

    /// <summary>A chain of blasts is heard as a few, not as one loud one.</summary>
    public void PlayBoomAudio()
    {
        // OnUpdate runs this pause down to zero; a blast that comes before then is silent and does
        // not prolong it.
        if (m_boomAudioCooltime <= 0f)
        {
            m_boomAudioCooltime = BoomAudioPause;
            PlayOnce("audio_boom");
        }
    }

    private void PlayShootAudio() => PlayOnce("audio_shoot");

    private void PlaySuccAudio() => PlayOnce("audio_succ");

    private void PlayFailAudio() => PlayOnce("audio_fail");

    private void PlayBgm()
    {
        if (SoundSwitches.Music && AB.Load<AudioClip>("audio_bgm_marrowdale") is { } music)
        {
            (m_audioSource.Clip, m_audioSource.Loop) = (music, true);
            m_audioSource.Play();
        }
    }

    private void PlayOnce(string name)
    {
        if (SoundSwitches.Effects && AB.Load<AudioClip>(name) is { } clip)
        {
            m_audioSource.PlayOnce(clip);
        }
    }

    private SceneObject Spawn(string template, string name, Transform parent, Vector2 place = default) =>
        (AB.Load<Template>(template) ?? throw new InvalidOperationException($"The template '{template}' is missing."))
        .Instantiate(parent, copy => (copy.Name, copy.Transform.LocalPosition) = (name, place.WithZ(0f)));
}
