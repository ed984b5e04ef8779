/*
 * Replays timed taps in a real client process: a match is lost on time, retried, lost again and
 * left, and the events the lobby received are compared in order.
 */
namespace Tesk.Tests.MiniGames;

/// <summary>The defeat panel's buttons, pressed with the pointer in the whole client, and all that the lobby hears.</summary>
public sealed class MossbackLobbyTests
{
    /// <summary>
    /// Screen positions in pixels, which must follow if the buttons move.
    /// </summary>
    private const string Start = "640 632";
    private const string Retry = "774 524";
    private const string Back = "505 524";

    [Fact]
    public async Task ALostMatchCanBeRetriedAndLeft()
    {
        using var client = new ClientProcess();
        // Each tap is a time in seconds and a point. Both panel taps come 67 seconds after a
        // start, which leaves room for the countdown and the full clock.
        string replay = ClientProcess.Taps($"1 {Start}", $"68 {Retry}", $"72 {Start}", $"139 {Back}");
        ClientResult result = await client.Play($"{replay}142 quit", "--game", "mossback");

        result.AssertClean().AssertLogged("game closed: mossback");
        Assert.Equal(
            [
                "battle_start", "battle_start", "battle_fail", "retry_level",
                "battle_start", "battle_start", "battle_fail", "back_menu",
            ],
            result.GameEvents.Select(sent => sent.Key));
        Assert.DoesNotContain(result.Log, line => line.Contains("No Receiver"));
    }
}
