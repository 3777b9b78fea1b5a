/*
 * Drives the host bridge from both ends: a test raises requests through the bridge or the advert
 * manager, reads what the scripted host application received, then feeds answers back and checks
 * callbacks, listeners and login state. All but the last test build a BridgeRun, whose constructor
 * runs a frame, so the start request has already gone out. Answer and AnswerRaw also run a frame,
 * so a result can be asserted on the next line. Codes are numbered separately in the two
 * directions: request 5 asks for a video, while answer 5 carries a payment result.
 */
using System.Text.Json;
using Spire.Engine.Services;
using Spire.Game;

namespace Spire.Tests;

[Collection(LogCaptureCollection.Name)]
public sealed class QelReceiveTests
{
    [Fact]
    public void StartAsksTheHostToStartAndItsAnswerLogsInThroughTheDefaultListener()
    {
        using var run = new BridgeRun();
        Assert.Equal([(0, "")], run.App.Requests);
        Assert.Null(run.Bridge.loginListener);

        // Answer 0 is what creates the default listener and sends request 1; answer 2 then
        // delivers the account and sets isLogin.
        run.Answer(0, "");
        Assert.IsType<MyLoginListener>(run.Bridge.loginListener);
        Assert.Equal([0, 1], run.App.Requests.Select(r => r.Code));

        run.Answer(2, "player-7");
        Assert.True(run.Bridge.isLogin);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(9)]
    [InlineData(10)]
    public void AFailedLoginALogoutAndAnAccountSwitchAllReachLoginFail(int answer)
    {
        using var run = new BridgeRun();
        // the first account answer creates the default listener, which records the login
        run.Answer(2, "player-7");
        // Without this check the False below would also hold if the login had never been recorded.
        Assert.True(run.Bridge.isLogin);
        run.Answer(answer, "");
        Assert.False(run.Bridge.isLogin);
    }

    [Fact]
    public void AWatchedVideoPaysOnceAndASecondIdenticalAnswerPaysNothing()
    {
        using var run = new BridgeRun();
        int paid = 0;
        run.Ads.ShowReward(() => paid++);
        Assert.Equal([""], run.App.Sent(5));
        run.Answer(7, "1");
        Assert.Equal(1, paid);
        // The first answer used up the callback, so the repeat finds nothing to pay and the count
        // stays at 1.
        run.Answer(7, "1");
        Assert.Equal(1, paid);
        Assert.False(run.Bridge.HasPendingReward);
    }

    [Fact]
    public void TwoRequestsBeforeAnAnswerLeaveOnlyTheSecondCallback()
    {
        using var run = new BridgeRun();
        var paid = new List<string>();
        run.Ads.ShowReward(() => paid.Add("boost"));
        // The bridge holds one pending callback, so this request replaces "boost" instead of
        // queueing behind it, and the single answer pays "offline".
        run.Ads.ShowReward(() => paid.Add("offline"));
        run.Answer(7, "1");
        Assert.Equal(["offline"], paid);
    }

    [Fact]
    public void ASkippedVideoPaysNothingAndOnlyTheNextRequestPaysOnItsAnswer()
    {
        using var run = new BridgeRun();
        using var log = new LogCapture();
        var paid = new List<string>();
        run.Ads.ShowReward(() => paid.Add("first"));
        // A video answer pays on the text "1"; "0" takes the failure path, which writes a debug
        // line and leaves the list empty.
        run.Answer(7, "0");
        Assert.Empty(paid);
        Assert.Contains("激励视频播放失败", log.At(LogLevel.Debug));
        run.Ads.ShowReward(() => paid.Add("second"));
        run.Answer(7, "1");
        Assert.Equal(["second"], paid);
    }

    /// <summary>
    /// The last case also shows that key order does not matter and that unknown keys are passed
    /// over.
    /// </summary>
    [Theory]
    [InlineData("""{"type":7,"msg":"1"}""")]
    [InlineData("""{"type":"7","msg":"1"}""")]
    [InlineData("""{"msg":"1","type":"7","extra":[1,2]}""")]
    public void TheAnswerTypeMayBeANumberOrATextOfDigits(string answer)
    {
        using var run = new BridgeRun();
        int paid = 0;
        run.Ads.ShowReward(() => paid++);
        run.AnswerRaw(answer);
        Assert.Equal(1, paid);
    }

    /// <summary>
    /// Each text breaks one rule: no JSON object, a missing key, a type that is not a whole number
    /// or exceeds an int, or a missing closing brace. The last one is well-formed, but its msg
    /// alone has MaxAnswerLength characters, so the text around it takes the whole over the limit.
    /// </summary>
    public static TheoryData<string> Malformed => new()
    {
        "not json",
        "",
        "[7,\"1\"]",
        "{}",
        """{"type":7}""",
        """{"msg":"1"}""",
        """{"type":"seven","msg":"1"}""",
        """{"type":7.5,"msg":"1"}""",
        """{"type":99999999999,"msg":"1"}""",
        "{\"type\":7,\"msg\":\"1\"",
        "{\"type\":7,\"msg\":\"" + new string('1', QelReceive.MaxAnswerLength) + "\"}",
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedAnswersAreLoggedAndIgnoredAndTheRewardStaysPending(string answer)
    {
        using var run = new BridgeRun();
        using var log = new LogCapture();
        int paid = 0;
        run.Ads.ShowReward(() => paid++);
        run.AnswerRaw(answer);
        Assert.Equal(0, paid);
        // A bad answer must not use up the callback, or the valid answer below would have nothing
        // to pay.
        Assert.True(run.Bridge.HasPendingReward);
        Assert.NotEmpty(log.Warnings);
        // the bridge still works afterwards
        run.Answer(7, "1");
        Assert.Equal(1, paid);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(12)]
    [InlineData(-1)]
    public void UnknownCodesAndTheHostsOwnExitAreIgnored(int code)
    {
        using var run = new BridgeRun();
        int paid = 0;
        run.Ads.ShowReward(() => paid++);
        run.Answer(code, "1");
        Assert.Equal(0, paid);
        // Requests 0 and 5 are the start and the video, so the ignored code made the bridge send
        // nothing further.
        Assert.Equal([0, 5], run.App.Requests.Select(r => r.Code));
    }

    [Fact]
    public void NestedPaymentAndGiftAnswersReachTheirListenersAndBadOnesDoNot()
    {
        using var run = new BridgeRun();
        var pay = run.Bridge.Node.AddComponent<RecordingPay>();
        var gift = run.Bridge.Node.AddComponent<RecordingGift>();
        run.Bridge.initPayListener(pay);
        run.Bridge.initGiftListener(gift);
        run.Answer(5, """{"payResult":"1","productId":"gem_60","orderId":"A1"}""");
        // payResult is read from text or from a number, so both A1 and A2 arrive.
        run.Answer(5, """{"payResult":2,"productId":"gem_60","orderId":"A2"}""");
        run.Answer(5, "not json");
        run.Answer(6, """{"propNumber":30,"propType":"diamond","msg":"ok"}""");
        // propNumber is read only as a number: 30 as text does not reach the listener, which
        // leaves one gift result.
        run.Answer(6, """{"propNumber":"30","propType":"diamond","msg":"ok"}""");
        Assert.Equal([(1, "gem_60", "A1"), (2, "gem_60", "A2")], pay.Results);
        Assert.Equal([(30, "diamond", "ok")], gift.Results);
    }

    [Fact]
    public void RequestsCarryTheirTextsCloudSaveJoinedAndPaymentAsFourKeys()
    {
        using var run = new BridgeRun();
        run.Bridge.setGameArchive("1", "abc");
        run.Bridge.Pay(600, "gem_60", "钻石", "六十颗");
        Assert.Equal(["1_abc"], run.App.Sent(25));
        using var doc = JsonDocument.Parse(run.App.Sent(2).Single());
        var keys = doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.Clone());
        // The names are sorted before comparing, so this checks which keys exist and not the order
        // they were written in.
        Assert.Equal(["Price", "ProductDesc", "ProductId", "ProductName"], keys.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(JsonValueKind.Number, keys["Price"].ValueKind);
        Assert.Equal(600, keys["Price"].GetInt32());
        Assert.Equal("钻石", keys["ProductName"].GetString());
    }

    [Fact]
    public void WithoutANetworkRequestsAreDroppedAndARewardNeverPaysButTheQuestionsAreStillAsked()
    {
        using var run = new BridgeRun(network: false);
        int paid = 0;
        run.Ads.ShowReward(() => paid++);
        run.Bridge.Exit();
        Assert.Empty(run.App.Requests);
        // The readiness question does not depend on the network; only requests are held back.
        Assert.True(run.App.Questions["getVideoFlag"] >= 1);
        // even a stray answer cannot pay for a request that never went out... once a new request replaces it
        run.Network = true;
        // The amounts tell the callbacks apart: a total of 10 means only this one ran, while 11
        // would mean the dropped request was paid too.
        run.Ads.ShowReward(() => paid += 10);
        run.Answer(7, "1");
        Assert.Equal(10, paid);
    }

    [Fact]
    public void NoVideoReadyDropsTheCallbackWithALineAndSendsNothing()
    {
        using var run = new BridgeRun();
        using var log = new LogCapture();
        // With this reply the callback is discarded before any request 5 goes out, so even a
        // successful answer afterwards pays nothing.
        run.App.Replies["getVideoFlag"] = false;
        int paid = 0;
        run.Ads.ShowReward(() => paid++);
        run.Answer(7, "1");
        Assert.Equal(0, paid);
        Assert.Empty(run.App.Sent(5));
        Assert.Contains("获取激励失败", log.At(LogLevel.Debug));
    }

    [Fact]
    public void TheBannerIsAskedForEvery30SecondsWithTheText0()
    {
        using var run = new BridgeRun();
        run.Ads.ShowBanner();
        var times = new List<double>();
        double start = run.Host.Scene.Time.TimeSinceStart;
        // 95 seconds cover the sends due at 30, 60 and 90 and end well before a fourth at 120.
        while (run.Host.Scene.Time.TimeSinceStart - start < 95)
        {
            // Counting before and after each frame dates a send to the frame that made it; the
            // 0.05 allowed below absorbs the frame step.
            int before = run.App.Sent(4).Count;
            run.Host.Frame();
            if (run.App.Sent(4).Count > before) times.Add(run.Host.Scene.Time.TimeSinceStart - start);
        }
        Assert.Equal(3, times.Count);
        for (int i = 0; i < 3; i++) Assert.InRange(times[i], 30 * (i + 1) - 0.05, 30 * (i + 1) + 0.05);
        Assert.All(run.App.Sent(4), t => Assert.Equal("0", t));
    }

    [Fact]
    public void EnteringTheGameStartsTheBannerAndTheBackKeyReachesTheHostsExit()
    {
        using var run = MainRun.Enter();
        var app = run.Host.AppHost;
        // the SDK start went out with the scene, before the player pressed play; play never waits for an answer
        Assert.Equal((0, ""), app.Requests[0]);
        Assert.False(QelReceive.Current!.isLogin);
        run.Host.Advance(29);
        Assert.Empty(app.Sent(4));
        // 29 + 32 = 61 seconds, which passes the marks at 30 and 60 and so gives exactly two
        // banner requests.
        run.Host.Advance(32);
        Assert.Equal(["0", "0"], app.Sent(4));
        run.Host.Key("Escape");
        Assert.Equal([""], app.Sent(8));
    }

    /// <summary>
    /// Keeps the payment results in order of arrival. It is a component, so the test adds it to the
    /// bridge's node before registering it.
    /// </summary>
    private sealed class RecordingPay : PayListener
    {
        public List<(int, string, string)> Results { get; } = [];

        public override void PayResult(int code, string productId, string orderId) => Results.Add((code, productId, orderId));
    }

    /// <summary>
    /// Does the same for gift results, so an answer the bridge rejects shows up as a missing entry.
    /// </summary>
    private sealed class RecordingGift : GiftListener
    {
        public List<(int, string, string)> Results { get; } = [];

        public override void onRedeemResult(int propNumber, string propType, string msg) => Results.Add((propNumber, propType, msg));
    }
}
