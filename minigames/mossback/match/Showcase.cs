namespace Mossback;

/// <summary>What poses behind the start panel. It leaves when the match is set up.</summary>
public sealed class Showcase : Component
{
    protected override void OnLateUpdate() => Object.SetActive(!GameMgr.instance.player.IsAlive());
}
