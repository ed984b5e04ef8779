/*
 * Replays taps in a real client process, started at a given level, and compares the events the
 * lobby received and the last thing it did: open the next level or close the game.
 */
namespace Tesk.Tests.MiniGames;

/// <summary>The result forms' buttons, pressed with the pointer in the whole client.</summary>
public sealed class RopeLobbyTests
{
    private const string IntoTheSaw = "700 500";
    private const string Retry = "640 484";
    /// <summary>
    /// At level 9 the same spot holds the button that leads back, hence back_menu in that row.
    /// </summary>
    private const string Skip = "640 585";
    private const string NextOrBack = "640 506";

    /// <summary>
    /// A skip is followed by battle_success, and the lobby then opens the next level, so 4 leads to
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(
        4,
        new[] { $"1 {IntoTheSaw}", $"6 {Retry}", $"9 {IntoTheSaw}", $"14 {Skip}" },
        "battle_fail retry_level battle_fail skip_level battle_success",
        "game opened: rope level 5")]
    [InlineData(1, new[] { "1 1030 390", $"9 {NextOrBack}" }, "battle_success next_level", "game opened: rope level 2")]
    [InlineData(9, new[] { "1 1100 600", $"7 {Skip}" }, "battle_fail back_menu", "game closed: rope")]
    public async Task ItsButtonsLeadOnThroughTheLobby(int level, string[] taps, string keys, string ending)
    {
        using var client = new ClientProcess();
        string replay = ClientProcess.Taps(taps);
        ClientResult result = await client.Play($"{replay}17 quit", "--game", "rope", "--level", $"{level}");

        result.AssertClean().AssertLogged(ending);
        Assert.Equal(keys, string.Join(' ', result.GameEvents.Select(sent => sent.Key)));
    }
}
