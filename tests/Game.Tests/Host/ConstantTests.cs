/*
 * Exercises the Constant bridge in the Test, None and Desktop host modes: its answers to queries,
 * what it logs, when callbacks run, who quits, and which bridge becomes the shared instance. Each
 * test builds a BridgeFixture for one mode, drives fixture.Bridge, and reads the results from the
 * log, the engine or the fake host's call list. In Desktop mode a request ends at FakeHost, so the
 * test itself delivers the outcome through fixture.Node. In Test and None mode nobody delivers it,
 * and the bridge has to finish the request alone.
 */
using WexaVelm.Game.Host;

namespace WexaVelm.Game.Tests.Host;

public sealed class ConstantTests
{
    /// <summary>
    /// The Desktop rows must match the constants in FakeHost, for example age 12 and status 7. The
    /// Test and None rows are the bridge's own answers, such as age 18 against 8, so a changed
    /// default has to be changed here too.
    /// </summary>
    public static TheoryData<HostMode, string, string> Queries => new()
    {
        // mode, query, answer as text
        { HostMode.Test, "getChannel", "none" },
        { HostMode.Test, "getAge", "18" },
        { HostMode.Test, "getReward", "False" },
        { HostMode.Test, "getOrder", "False" },
        { HostMode.Test, "getAdProj", "False" },
        { HostMode.None, "getChannel", "xiaomi" },
        { HostMode.None, "getAge", "8" },
        { HostMode.None, "getReward", "True" },
        { HostMode.None, "getOrder", "False" },
        { HostMode.None, "getStatus", "0" },
        { HostMode.Desktop, "getChannel", "vivo" },
        { HostMode.Desktop, "getAge", "12" },
        { HostMode.Desktop, "getOrder", "True" },
        { HostMode.Desktop, "getStatus", "7" },
        { HostMode.Desktop, "getPlan", "4" },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void Queries_answer_by_mode_and_only_an_attached_host_is_asked(HostMode mode, string query, string expected)
    {
        using var fixture = new BridgeFixture(mode);
        var answer = Ask(fixture.Bridge, query);
        Assert.Equal(expected, answer);
        // Checked before the second question, so the Desktop list holds exactly one name. It also
        // proves that building the fixture left no call behind, and that Test and None never reach
        // the host.
        Assert.Equal(mode == HostMode.Desktop ? [query] : [], fixture.Host.Calls);
        // Asking again answers the same; an attached host's answer is remembered in the field.
        Assert.Equal(expected, Ask(fixture.Bridge, query));
        // The field starts as "xiaomi", which the log test below shows, so "vivo" here can only
        // have come from the host's answer.
        if (mode == HostMode.Desktop && query == "getChannel")
            Assert.Equal("vivo", fixture.Bridge.sChannel);
    }

    [Fact]
    public void Log_lines_carry_the_field_value_before_the_call_with_full_width_colons()
    {
        using var fixture = new BridgeFixture(HostMode.Desktop);
        // The line is written before the host is asked, so the first call logs the old "xiaomi"
        // and stores "vivo", and the second logs "vivo". For the same reason the reward is logged
        // as True and the age as 8, although FakeHost answers False and 12.
        fixture.Bridge.getChannel();
        fixture.Bridge.getChannel();
        fixture.Bridge.getReward();
        fixture.Bridge.getAge();
        fixture.Bridge.pay(3, () => { });
        Assert.True(fixture.Log.Contains("getChannel：xiaomi"));
        Assert.True(fixture.Log.Contains("getChannel：vivo"));
        Assert.True(fixture.Log.Contains("getReward：True"));
        Assert.True(fixture.Log.Contains("getAge：8"));
        // The payment line has no colon between name and number, unlike the query lines.
        Assert.True(fixture.Log.Contains("pay3"));
    }

    [Theory]
    [InlineData(HostMode.Test, false)]
    [InlineData(HostMode.None, true)]
    [InlineData(HostMode.Desktop, true)]
    public void Quiet_commands_log_only_outside_test_mode(HostMode mode, bool logged)
    {
        using var fixture = new BridgeFixture(mode);
        // Start-up lines are counted first and skipped later, so only lines written by the six
        // commands are compared.
        var before = fixture.Log.Lines.Count;
        fixture.Bridge.clickYS();
        fixture.Bridge.showTip("hello");
        fixture.Bridge.wuchu();
        fixture.Bridge.openNativeIcon();
        fixture.Bridge.closeNativeIcon();
        fixture.Bridge.moreGame();
        var lines = fixture.Log.Lines.Skip(before).Select(l => l.Text).ToList();
        Assert.Equal(logged, lines.Contains("clickYS"));
        Assert.Equal(logged, lines.Contains("showTip：hello"));
        Assert.Equal(logged, lines.Contains("wuchu"));
        Assert.Equal(logged, lines.Contains("openNativeIcon"));
        Assert.Equal(logged, lines.Contains("closeNativeIcon"));
        // This command is the exception: its line is expected in all three modes, so it stands
        // outside the logged flag.
        Assert.Contains("moreGame", lines);
    }

    [Theory]
    [InlineData(HostMode.Test)]
    [InlineData(HostMode.None)]
    public void Without_a_host_the_video_callback_runs_before_openVideo_returns(HostMode mode)
    {
        using var fixture = new BridgeFixture(mode);
        var calls = 0;
        // No frame is stepped between the request and the assertion, so a callback postponed to
        // the next frame would fail here. The same holds for the payment below.
        fixture.Bridge.openVideo(() => calls++);
        Assert.Equal(1, calls);
        var paid = 0;
        fixture.Bridge.pay(0, () => paid++);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void With_a_host_only_the_latest_request_is_answered_and_a_repeated_callback_runs_it_again()
    {
        using var fixture = new BridgeFixture(HostMode.Desktop);
        var first = 0;
        var second = 0;
        fixture.Bridge.openVideo(() => first++);
        // The second request replaces the first one's callback instead of joining it. Both still
        // reach the host, which is why the call list holds two entries while first stays 0.
        fixture.Bridge.openVideo(() => second++);
        Assert.Equal(0, second);
        Assert.Equal(["openVideo", "openVideo"], fixture.Host.Calls);
        // The test plays the host's part by calling the receiver directly. The callback is not
        // dropped after use, so two deliveries raise second to 2.
        fixture.Node.RewardSuccess("");
        fixture.Node.RewardSuccess("");
        Assert.Equal(0, first);
        Assert.Equal(2, second);
        Assert.Equal(2, fixture.Log.Count("RewardSuccess"));
    }

    [Fact]
    public void Scene_listeners_on_the_events_survive_a_new_request()
    {
        var sceneCalls = 0;
        using var fixture = new BridgeFixture(HostMode.Desktop, c =>
        {
            // The listener is attached while the bridge is being set up, as a scene would do it.
            // Replacing the callback of a request must leave scene listeners alone: clearing the
            // whole event would give 0 calls here, and adding the listener again for each payment
            // would give 2.
            c.orderEvent = new UiEvent();
            c.orderEvent.AddSceneListener(() => sceneCalls++);
        });
        fixture.Bridge.pay(0, () => { });
        fixture.Bridge.pay(0, () => { });
        fixture.Node.buySuccess("");
        Assert.Equal(1, sceneCalls);
    }

    [Theory]
    [InlineData(HostMode.Test, true)]
    [InlineData(HostMode.None, false)]
    public void Exit_quits_by_itself_only_in_test_mode(HostMode mode, bool quits)
    {
        using var fixture = new BridgeFixture(mode);
        fixture.Bridge.exit();
        // In None mode the exit is logged but the engine keeps running.
        Assert.Equal(quits, fixture.Engine.Engine.QuitRequested);
        Assert.True(fixture.Log.Contains("exit"));
    }

    [Fact]
    public void The_first_bridge_stays_the_instance()
    {
        // Two "Constant Start" lines prove that the second bridge really started, so the unchanged
        // instance is not just the result of a component that never ran.
        using var fixture = new BridgeFixture(HostMode.None, more: _ => new SceneObject("Second").AddComponent<Constant>());
        Assert.Same(fixture.Bridge, Constant.instance);
        Assert.Equal(2, fixture.Log.Count("Constant Start"));
    }

    /// <summary>
    /// Turns each typed answer into text so that one theory can cover them all. Booleans become
    /// "True" or "False" with a capital, as the rows spell them, and an unknown query throws, so a
    /// misspelt row fails instead of passing unnoticed.
    /// </summary>
    static string Ask(Constant bridge, string query) => query switch
    {
        "getChannel" => bridge.getChannel(),
        "getAge" => bridge.getAge().ToString(System.Globalization.CultureInfo.InvariantCulture),
        "getReward" => bridge.getReward().ToString(),
        "getOrder" => bridge.getOrder().ToString(),
        "getAdProj" => bridge.getAdProj().ToString(),
        "getStatus" => bridge.getStatus().ToString(System.Globalization.CultureInfo.InvariantCulture),
        "getPlan" => bridge.getPlan().ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => throw new ArgumentOutOfRangeException(nameof(query)),
    };
}
