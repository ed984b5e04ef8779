/*
 * Plays a recorded session against the real client, starting at level 3, and compares the game
 * events it reports with the expected list. Each replay line gives seconds, an action and a screen
 * position; drags are shots and taps press buttons. The times leave room for a shot to land and
 * its panel to open, so moving one line can make later taps miss.
 */
namespace Tesk.Tests.MiniGames;

public sealed class TovarkLobbyTests
{
    [Fact]
    public async Task RetrySkipNextAndBackLeadThroughTheLobby()
    {
        // Pulling straight up fires at the shooter's own feet.
        const string replay = """
            1 down 304 450
            1.1 move 304 380
            1.2 up 304 380
            4 down 640 529
            4.1 up 640 529
            6 down 304 450
            6.1 move 304 380
            6.2 up 304 380
            10.5 down 640 655
            10.6 up 640 655
            12 down 445 513
            12.1 move 366 548
            12.2 up 366 548
            17 down 640 529
            17.1 up 640 529
            19 down 315 505
            19.1 move 242 551
            19.2 up 242 551
            25 down 640 529
            25.1 up 640 529
            27 quit
            """;
        using var client = new ClientProcess();
        ClientResult result = (await client.Play(replay, "--game", "tovark", "--level", "3")).AssertClean()
            .AssertLogged("game closed");
        // One press of skip reports both skip_level and battle_success for level 3; the next shot
        // is already on level 4.
        Assert.Equal(
            [
                "battle_fail 3", "retry_level 3", "battle_fail 3", "skip_level 3", "battle_success 3",
                "battle_success 4", "next_level 4", "battle_success 5", "back_menu 5",
            ],
            result.GameEvents.Select(sent => $"{sent.Key} {sent.Level}"));
    }
}
