/*
 * Checks that a message between host and mini-game is delivered during the send itself, or dropped
 * with a log line when there is no bridge or no receiver yet.
 */
namespace Tesk.Tests.Bridge;

public sealed class BridgeTests : WorldTest
{
    [Fact]
    public void MessagesArriveAtOnceOrNotAtAll()
    {
        List<string> heard = [];
        MiniGameHelper.SendMessageToMiniGame("early");
        MiniGameBridge bridge = new SceneObject("Game").Add<MiniGameBridge>();
        MiniGameHelper.SendMessageToMiniGame("unheard");
        MiniGameHelper.RegisterAsGame(_ => heard.Add("replaced"));
        MiniGameHelper.RegisterAsGame(heard.Add);
        // The answer goes out before the question is noted, so the expected order shows that
        // sending runs the receiver before it returns.
        bridge.RegisterAsMiniGame(message =>
        {
            bridge.SendMessageToGame("answer");
            heard.Add(message);
        });

        MiniGameHelper.SendMessageToMiniGame("question");
        Step();

        Assert.Equal(["answer", "question"], heard);
        Assert.Contains("not find bridge when send msgearly", LogLines);
        Assert.Equal(["No Receiver mini_game to receive msg unheard"], Warnings);

        bridge.Destroy();
        Step();
        Assert.Null(MiniGameBridge.Instance);
    }
}
