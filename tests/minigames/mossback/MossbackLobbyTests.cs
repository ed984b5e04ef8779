namespace Tesk.Tests.MiniGames;

/// <summary>The defeat panel's buttons, pressed with the pointer in the whole client.</summary>
public sealed class MossbackLobbyTests
{
    private const string Start = "640 632";
    private const string Retry = "774 524";
    private const string Back = "505 524";

    [Fact]
    public async Task ALostMatchCanBeRetriedAndLeft()
    {
        using var client = new ClientProcess();
        (int Second, string Place)[] taps = [(1, Start), (68, Retry), (72, Start), (139, Back)];
        string replay = string.Concat(taps.Select(tap => $"{tap.Second} down {tap.Place}\n{tap.Second}.1 up {tap.Place}\n"));
        ClientResult result = await client.Play($"{replay}142 quit", "--game", "mossback");

        result.AssertClean().AssertLogged("game closed: mossback");
        Assert.Equal(
            ["battle_start", "battle_fail", "retry_level", "battle_start", "battle_fail", "back_menu"],
            result.Log.Where(line => line.Contains("game event")).Select(line => line.Split(' ')[^3]));
    }
}
