/*
 * Checks web requests and the sign-ins built on them against a scripted local server. Web.Heads
 * supplies raw status lines and headers, Web.Files supplies bodies, and Web.Requests keeps what
 * was received, so tests can compare the exact sequence of requests. Status and SignIn turn the
 * callback calls into plain return values by way of Ask. The WeChat tests point the service's host
 * at the same server, and what they serve has to be in place before the sign-in begins.
 */
using System.Text;
using Tesk.PlatformServices;

namespace Tesk.Tests.Native;

public sealed class WebAndSignInTests : PlatformTest
{
    /// <summary>
    /// These paths serve both as keys for the scripted answers and as the expected requests, so
    /// parameter order and escaping count. The secret "hush&amp;" must arrive as "hush%26", or its
    /// ampersand would split the query.
    /// </summary>
    private const string Exchange = "sns/oauth2/access_token?appid=app&secret=hush%26&code=consent&grant_type=authorization_code";
    private const string Refresh = "sns/oauth2/refresh_token?appid=app&grant_type=refresh_token&refresh_token=renewal";
    private const string UserInfo = "sns/userinfo?access_token=access1&openid=me";
    /// <summary>
    /// The lifetime of 60 seconds is what the clock is later moved past.
    /// </summary>
    private const string Tokens = """{"access_token":"access1","refresh_token":"renewal","expires_in":60,"openid":"me"}""";
    private const string SignedIn = """{"PassportType":"cn","Passport":"union","Token":"access1"}""";

    [Fact]
    public void EachHostOfARedirectKeepsItsOwnCookies()
    {
        Start();
        Web.Heads["a/first"] =
            $"302 Found\r\nSet-Cookie: id=1; Path=/\r\nLocation: {Web.Address.Replace("127.0.0.1", "localhost")}/second";
        Web.Heads["second"] = "200 OK\r\nSet-Cookie: other=2";
        Web.Heads["a/again"] = "200 OK";
        // The tuple is evaluated from left to right, so "a/first" has set its cookie before
        // "a/again" is asked for.
        Assert.Equal(("200", "200"), (Status("a/first"), Status("a/again")));
        // Three requests arrive: the first, its redirect to localhost, and the repeat. Only the
        // last may carry the cookie.
        Assert.Equal([false, false, true], Web.Requests.Select(head => head.Contains("id=1; Path=/;")));
        Assert.Equal("other=2;", Service<WebService>().Cookies["http://localhost"].ToString());
    }

    [Fact]
    public void AfterTheFirstRedirectTheClientFollowsTheRestAndA303EndsThePost()
    {
        Start();
        // The post survives the 302 and the 307 with its body. The 303 turns it into a GET without
        // one, which is why the last expected line ends in a blank.
        Web.Heads["first"] = "302 Found\r\nLocation: second?from=http";
        Web.Heads["second?from=http"] = "307 Temporary Redirect\r\nLocation: /third";
        Web.Heads["third"] = "303 See Other\r\nLocation: /fourth";
        Web.Files["fourth"] = "done"u8.ToArray();
        Assert.Equal("200 done", Ask(done => Platform.WebPost(
            $"{Web.Address}/first", null, "a b", null, (status, body) => done($"{status} {Encoding.UTF8.GetString(body)}"))));
        // Reduces each request to method, path and body; the body is whatever follows the blank
        // line, or nothing.
        Assert.Equal(
            ["POST /first a%20b", "POST /second?from=http a%20b", "POST /third a%20b", "GET /fourth "],
            Web.Requests.Select(head => $"{string.Join(' ', head.Split(' ')[..2])} {head.Split("\n\n").ElementAtOrDefault(1)}"));
    }

    /// <summary>
    /// Each case hands the redirect itself back as the answer: no location, a scheme other than the
    /// web's, a loop, and a 303 or 307 as the very first response. The loop takes the first request
    /// plus one for each permitted redirect, hence the limit plus one.
    /// </summary>
    [Theory]
    [InlineData("302 Found", 1)]
    [InlineData("302 Found\r\nLocation: file:///etc/hostname", 1)]
    [InlineData("302 Found\r\nLocation: /loop", HttpRequest.DefaultRedirectLimit + 1)]
    [InlineData("303 See Other\r\nLocation: /elsewhere", 1)]
    [InlineData("307 Temporary Redirect\r\nLocation: /elsewhere", 1)]
    public void ARedirectThatCannotBeFollowedIsTheAnswer(string head, int requests)
    {
        Start();
        Web.Heads["loop"] = head;
        Assert.Equal((head[..3], requests), (Status("loop"), Web.Requests.Count));
    }

    [Theory]
    [InlineData(SocialPlatform.GooglePlay)]
    [InlineData(SocialPlatform.Apple)]
    public void ASignInThatIsNotConnectedAnswersWithAnError(SocialPlatform platform)
    {
        Start();
        // Only the beginning is compared, which leaves the wording of the error open.
        Assert.StartsWith($$"""{"PassportType":"{{SocialService.SerializePlatform(platform)}}","Error":""", SignIn(platform));
        Assert.False(Platform.IsAuthenticated(platform));
    }

    [Fact]
    public void AFailedFacebookOrWeChatSignInAnswersOnlyTheLatestSignOut()
    {
        Start();
        List<string?> signIns = [];
        Assert.Equal("", Ask(done => Platform.SignOut(SocialPlatform.Facebook, done)));
        Heard.Clear();
        // A login reported after the sign-out must neither call that sign-out's callback again nor
        // store a mail address.
        SocialFacebook.Instance.CallOnLogin("ann@test.invalid");
        Step();
        Assert.Equal((0, false), (Heard.Count, SettingsStore.Has("facebook_mail")));

        // The done argument is ignored here. The answer arrives because the earlier sign-out's
        // Hear is still registered and the failed sign-in calls it, while signIns stays empty.
        Assert.Equal("", Ask(_ => Platform.SignIn(SocialPlatform.Facebook, signIns.Add)));
        Assert.Equal("", Ask(done => Platform.SignOut(SocialPlatform.WeChat, done)));
        Heard.Clear();
        // With no WeChat settings the sign-in is refused at once by its return value, and neither
        // callback is told.
        Assert.False(SocialWeChat.Instance.SignIn(signIns.Add));
        Step();
        Assert.Equal((0, 0), (Heard.Count, signIns.Count));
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
        // One second past the 60 the token was granted for, so the next sign-in has to renew it.
        Clock.Advance(61f);
        Assert.False(Platform.IsAuthenticated(SocialPlatform.WeChat));
        Assert.Equal(SignedIn, SignIn(SocialPlatform.WeChat));
        // The second sign-in uses the refresh token and does not spend the code again, but it does
        // ask for the user once more.
        Assert.Equal([Exchange, UserInfo, Refresh, UserInfo], Web.Requests.Select(head => head.Split(' ')[1][1..]));
        Assert.DoesNotMatch("hush|consent|access1|renewal", string.Join('\n', LogLines));
    }

    [Fact]
    public void AWeChatRefusalForgetsTheTokensAndTellsNobody()
    {
        StartWeChat((Exchange, Tokens), (UserInfo, """{"errcode":40003}"""));
        // Signing out first registers Hear as the sign-out callback. After the clearing, any call
        // to it or to the sign-in's callback would show in Heard.
        Assert.Equal("", Ask(done => Platform.SignOut(SocialPlatform.WeChat, done)));
        Heard.Clear();
        Platform.SignIn(SocialPlatform.WeChat, Hear);
        // Waits for both requests and for the refusal to take effect, since the second request is
        // recorded before its answer has been handled.
        StepUntil(() => Web.Requests.Count == 2 && !SocialWeChat.Instance.IsAuthenticated());
        Answer("NotifyWechatLoginFail", "The player said no.");
        Assert.Empty(Heard);
        Assert.Equal(new SocialWeChat.WechatSave("", 0, "", 0, ""), SocialWeChat.Instance.Load());
    }

    [Fact]
    public void AnEarlierBuildsWeChatRecordLeavesTheSettingsStore()
    {
        Start();
        SettingsStore.SetString("accessToken", "old");
        SettingsStore.SetInt("accessTokenExpireTime", 5);
        // Keys that were never stored load as an empty string or zero. Loading also moves the old
        // values out, so the key is gone afterwards.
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

        // The setting is read on each attempt, so the same object succeeds once an account is
        // named.
        BuildSettings["test_account"] = "ann";
        auth.CreateUser("a@b");
        StepUntil(() => LogLines.Any(line => line.Contains("created successfully")));
        Assert.True(auth.IsSameEmail("a@b"));
        // The address is taken by now, so the repeat has to end in an error.
        auth.CreateUser("a@b");
        StepUntil(() => TakeErrors().Count == 1);
    }

    private string? Status(string path) =>
        Ask(done => Platform.WebGet($"{Web.Address}/{path}", null, null, (status, _) => done($"{status}")));

    private string? SignIn(SocialPlatform platform) => Ask(done => Platform.SignIn(platform, done));

    /// <summary>
    /// Starts the world with WeChat configured, then serves each scripted answer under its
    /// request's path and query.
    /// </summary>
    private void StartWeChat(params (string Request, string Answer)[] script)
    {
        Start($"wechat_api_host={Web.Address}", "WechatAppId=app", "WechatAppSecret=hush&", "wechat_test_code=consent");
        Array.ForEach(script, line => Web.Files[line.Request] = Encoding.UTF8.GetBytes(line.Answer));
    }
}
