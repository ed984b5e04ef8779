/*
 * Plays a timed script of pointer events against a real client process and judges the run by its
 * log, so the clicked positions depend on the lobby's layout.
 */
namespace Tesk.Tests.Lobby;

public sealed class LobbyReplayTests
{
    [Fact]
    public async Task TheClientIsPlayedFromAnEmptyFolderByClicksAlone()
    {
        using var client = new ClientProcess();
        ClientResult run = await client.Play("""
            1.0 down 1130 420  # the last card
            1.1 up 1130 420
            2.0 down 707 243   # its third level
            2.1 up 707 243
            4.0 down 50 50     # the way back
            4.1 up 50 50
            5.0 quit
            """);
        run.AssertClean().AssertLogged("game opened: rope level 3").AssertLogged("game closed: rope");
    }
}
