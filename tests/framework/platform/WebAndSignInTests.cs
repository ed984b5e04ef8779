using System.Text;
using Tesk.PlatformServices;

namespace Tesk.Tests.Native;

public sealed class WebAndSignInTests : PlatformTest
{
    private const string Exchange = "sns/oauth2/access_token?appid=app&secret=hush%26&code=consent&grant_type=authorization_code";
    private const string Refresh = "sns/oauth2/refresh_token?appid=app&grant_type=refresh_token&refresh_token=renewal";
    private const string UserInfo = "sns/userinfo?access_token=access1&openid=me";
    private const string Tokens = """{"access_token":"access1","refresh_token":"renewal","expires_in":60,"openid":"me"}""";
    private const string SignedIn = """{"PassportType":"cn","Passport":"union","Token":"access1"}""";

    [Fact]
    public void EachHostOfARedirectKeepsItsOwnCookies()
    {
        Start();
        Web.Heads["a/first"] = "302 Found\r\nSet-Cookie: id=1; Path=/\r\nLocation: second?from=http";
        Web.Heads["a/second?from=http"] = $"301 Moved\r\nLocation: {Web.Address.Replace("127.0.0.1", "localhost")}/third";
        Web.Heads["third"] = "200 OK\r\nSet-Cookie: other=2";
        Assert.Equal("200", Status("a/first"));
        Assert.Equal([false, true, false], Web.Requests.Select(head => head.Contains("id=1; Path=/;")));
        Assert.Equal("other=2;", Service<WebService>().Cookies["http://localhost"].ToString());
    }

    [Theory]
    [InlineData("302 Found", 1)]
    [InlineData("302 Found\r\nLocation: file:///etc/hostname", 1)]
    [InlineData("302 Found\r\nLocation: /loop", HttpRequest.DefaultRedirectLimit + 1)]
    public void ARedirectThatCannotBeFollowedIsTheAnswer(string head, int requests)
    {
        Start();
        Web.Heads["loop"] = head;
        Assert.Equal(("302", requests), (Status("loop"), Web.Requests.Count));
    }

    [Theory]
    [InlineData(SocialPlatform.GooglePlay)]
    [InlineData(SocialPlatform.Facebook)]
    [InlineData(SocialPlatform.WeChat)]
    [InlineData(SocialPlatform.Apple)]
    public void ASignInThatIsNotConnectedAnswersWithAnError(SocialPlatform platform)
    {
        Start();
        Assert.StartsWith($$"""{"PassportType":"{{SocialService.SerializePlatform(platform)}}","Error":""", SignIn(platform));
        Assert.False(Platform.IsAuthenticated(platform));
    }

    [Theory]
    [InlineData(SocialPlatform.GooglePlay)]
    [InlineData(SocialPlatform.Facebook)]
    public void TheTestAccountSignsInAndOut(SocialPlatform platform)
    {
        Start("test_account=ann");
        Assert.Matches(
            """^{"PassportType":"\w+","Passport":"test-ann","Token":"[^"]+","Email":"ann@test.invalid"}$""", SignIn(platform));
        Assert.True(Platform.IsAuthenticated(platform));
        Ask(done => Platform.SignOut(platform, done));
        Assert.False(Platform.IsAuthenticated(platform));
    }

    [Fact]
    public void WeChatExchangesItsCodeRefreshesAndLogsNoSecret()
    {
        StartWeChat((Exchange, Tokens), (Refresh, Tokens), (UserInfo, """{"unionid":"union"}"""));
        Assert.Equal(SignedIn, SignIn(SocialPlatform.WeChat));
        Clock.Advance(61f);
        Assert.False(Platform.IsAuthenticated(SocialPlatform.WeChat));
        Assert.Equal(SignedIn, SignIn(SocialPlatform.WeChat));
        Assert.Equal([Exchange, UserInfo, Refresh, UserInfo], Web.Requests.Select(head => head.Split(' ')[1][1..]));
        Assert.DoesNotMatch("hush|consent|access1|renewal", string.Join('\n', LogLines));
    }

    [Fact]
    public void AWeChatRefusalForgetsTheTokensAndTellsTheCaller()
    {
        StartWeChat((Exchange, Tokens), (UserInfo, """{"errcode":40003}"""));
        Assert.Contains("\"Error\"", SignIn(SocialPlatform.WeChat));
        Assert.Equal(new SocialWeChat.WechatSave("", 0, "", 0, ""), SocialWeChat.Instance.Load());
    }

    [Fact]
    public void AnEarlierBuildsWeChatRecordLeavesTheSettingsStore()
    {
        Start();
        SettingsStore.SetString("accessToken", "old");
        SettingsStore.SetInt("accessTokenExpireTime", 5);
        Assert.Equal(new SocialWeChat.WechatSave("old", 5, "", 0, ""), SocialWeChat.Instance.Load());
        Assert.False(SettingsStore.Has("accessToken"));
    }

    [Fact]
    public void AnEmailAccountNeedsTheTestAccountAndAFreeAddress()
    {
        Start();
        using var auth = new FirebaseAuth();
        auth.CreateUser("a@b");
        StepUntil(() => TakeErrors().Count == 1);
        Assert.False(auth.IsSinged());

        BuildSettings["test_account"] = "ann";
        auth.CreateUser("a@b");
        StepUntil(() => LogLines.Any(line => line.Contains("created successfully")));
        Assert.True(auth.IsSameEmail("a@b"));
        auth.CreateUser("a@b");
        StepUntil(() => TakeErrors().Count == 1);
    }

    private string? Status(string path) =>
        Ask(done => Platform.WebGet($"{Web.Address}/{path}", null, null, (status, _) => done($"{status}")));

    private string? SignIn(SocialPlatform platform) => Ask(done => Platform.SignIn(platform, done));

    private void StartWeChat(params (string Request, string Answer)[] script)
    {
        Start($"wechat_api_host={Web.Address}", "WechatAppId=app", "WechatAppSecret=hush&", "wechat_test_code=consent");
        Array.ForEach(script, line => Web.Files[line.Request] = Encoding.UTF8.GetBytes(line.Answer));
    }
}
