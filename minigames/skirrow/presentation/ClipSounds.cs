namespace Skirrow;

/// <summary>Lets the events of a clip on its object play sounds of the bundle.</summary>
public sealed class ClipSounds : Component
{
    public void PlaySound(string clipName)
    {
        if (!GameMgr.instance.uiView.IsOver)
        {
            GameMgr.instance.PlayAudio(clipName);
        }
    }
}
