/*
 * The base of the rope game's forms: hooks that UIMgr calls as it opens and closes a form, and
 * helpers that the result forms share.
 */
using Engine.UI;

namespace Rope;

public abstract class FormBase : Component
{
    public const string PictureFolder = "Assets/Game/ArtRes/Result/text/";

    public bool hadInit { get; internal set; }

    private protected static GameCtrl Game => GameCtrl.Instance;

    /// <summary>Once, before its first opening.</summary>
    public virtual void OnInit()
    {
    }

    /// <summary>
    /// Runs at each opening, after the form's object has been made active.
    /// </summary>
    public virtual void OnOpen()
    {
    }

    public virtual void OnClose()
    {
    }

    private protected static void ShowPicture(Image image, string key) =>
        ResMgr.Instance.Load<Sprite>($"{PictureFolder}{LocalizationMgr.Instance.GetImgUrl(key)}.png", picture =>
        {
            image.Sprite = picture;
            // The native size is that of the sprite just set, so this has to follow the
            // assignment.
            image.Rectangle.Size = image.NativeSize;
        });

    /// <summary>Plays a result's sound over the silenced game, and tells the host.</summary>
    private protected static void Announce(string sound, string key)
    {
        AudioMgr.Instance.PlayEffect(sound);
        // The mute lasts until GameCtrl.ResetGame lifts it.
        AudioMgr.Instance.Mute = true;
        Game.SendGameEvent(key);
    }
}
