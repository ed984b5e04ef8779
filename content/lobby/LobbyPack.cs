/*
 * Declares the lobby's content: the Lua scripts, and a bundle of the screen with its music and
 * sounds, which are composed while Build runs.
 */
using Tesk.Content.Kit;

namespace Tesk.Content.Lobby;

/// <summary>The entry script and the lobby that it shows.</summary>
internal sealed class LobbyPack() : ContentPack("lobby")
{
    public override IEnumerable<string> AlsoUses => ["shell"];

    public override void Build(PackOutput output)
    {
        output.Scripts("lua", Delivery.App);
        output.Bundle("lobby", Delivery.App)
            .Add(LobbyScreen.Build())
            .Add("music", LobbyMusic.Loop())
            .Add("click", CommonSounds.Click())
            .Add("open", LobbyMusic.Opening());
    }
}
