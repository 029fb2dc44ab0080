/*
 * Takes the host's place behind the bridge so that tests can see which calls arrive and in what
 * order. Queries pass through Record, which notes the name before returning the answer, while
 * commands only add to the list. Nothing is ever reported back from here: a test that needs a
 * finished video or payment calls the receiver node itself.
 */
using WexaVelm.Game.Host;

namespace WexaVelm.Game.Tests.Host;

/// <summary>A host that answers fixed values and records every call by name.</summary>
internal sealed class FakeHost : IHostActivity
{
    /// <summary>
    /// Arguments are joined to the name without a separator, so pay(3) is listed as "pay3". Tests
    /// may clear the list to leave out start-up calls.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Read again at each query, so a test can change it after the fixture is built.
    /// </summary>
    public string Channel { get; set; } = "vivo";

    public int getStatus() => Record(nameof(getStatus), 7);
    public bool getAdProj() => Record(nameof(getAdProj), false);
    public bool getReward() => Record(nameof(getReward), false);
    public bool getOrder() => Record(nameof(getOrder), true);
    public string getChannel() => Record(nameof(getChannel), Channel);
    public int getAge() => Record(nameof(getAge), 12);
    public int getPlan() => Record(nameof(getPlan), 4);
    public void exit() => Calls.Add(nameof(exit));
    public void moreGame() => Calls.Add(nameof(moreGame));
    public void clickYS() => Calls.Add(nameof(clickYS));
    public void clickAge() => Calls.Add(nameof(clickAge));
    public void openVideo() => Calls.Add(nameof(openVideo));
    public void pay(int num) => Calls.Add(nameof(pay) + num);
    public void changeState(int num) => Calls.Add(nameof(changeState) + num);
    public void showTip(string s) => Calls.Add(nameof(showTip) + s);
    public void wuchu() => Calls.Add(nameof(wuchu));
    public void openNativeIcon() => Calls.Add(nameof(openNativeIcon));
    public void closeNativeIcon() => Calls.Add(nameof(closeNativeIcon));

    T Record<T>(string name, T answer)
    {
        Calls.Add(name);
        return answer;
    }
}
