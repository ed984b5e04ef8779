using Engine.UI;
using Tesk.UI;
using Batch = Tesk.UI.Batch;

namespace Tesk.Tests.Kit;

public sealed class NamedListTests : WorldTest
{
    [Fact]
    public void ListsCountFromOneAndTakeNamesOnlyWhenAllowed()
    {
        Image image = RectangleTransform.Create("icon").Object.Add<Image>();
        ColorList colors = image.Object.Add<ColorList>();
        colors.items = [new() { name = "black", color = Color.Black }, new() { name = "clear", color = default }];
        colors.Use(0);
        colors.Use(3);
        colors.Use("black");
        Assert.Equal(Color.White, image.Color);
        colors.UseFromValue(true);
        Assert.Equal(default, image.Color);

        SpriteList sprites = image.Object.Add<SpriteList>();
        sprites.items =
            [.. new[] { "one", "two" }.Select(name => new SpriteList.Pair { name = name, sprite = new Sprite(Texture.White) })];
        sprites.rename = true;
        sprites.Use("two");
        Assert.Same(sprites.items[1].sprite, image.Sprite);
        sprites.Use(99);
        Assert.Same(sprites.items[0].sprite, image.Sprite);
    }

    [Fact]
    public void RelaysReachTheirListenersAlsoInAClone()
    {
        List<string> heard = [];
        RectangleTransform outer = RectangleTransform.Create("outer");
        RectangleTransform inner = RectangleTransform.Create("inner", outer);
        outer.Object.Add<UIEventReceiver>().onEvent = (cmd, sender) => heard.Add($"outer {cmd} {sender.Name}");
        inner.Object.Add<UIEventReceiver>().onEvent = (cmd, _) => heard.Add($"inner {cmd}");
        inner.Object.Add<UIEventSender>().SendEvent("go");
        new SceneObject("plain", inner).Add<UIEventSender>().SendEvent("unheard");
        Assert.Equal(["inner go", "outer go inner"], heard);

        var root = new SceneObject("root");
        root.Add<OnStartAction>().OnStart = root.Add<Batch>();
        root.Clone().Require<Batch>().m_action.Invoked += () => heard.Add("started");
        Step(2);
        Assert.Single(heard, "started");
    }
}
