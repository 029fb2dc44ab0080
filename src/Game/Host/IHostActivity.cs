namespace WexaVelm.Game.Host;

/// <summary>
/// The host application's activity object as the bridge calls it: one method per host operation,
/// with the host's own names. On a phone this is the store app's activity; on the desktop it is
/// <see cref="DesktopHost"/>. Answers to videos and payments come back later through <see cref="RewardNode"/>.
/// </summary>
public interface IHostActivity
{
    int getStatus();
    bool getAdProj();
    bool getReward();
    bool getOrder();
    string getChannel();
    int getAge();
    int getPlan();
    void exit();
    void moreGame();
    void clickYS();
    void clickAge();
    void openVideo();
    void pay(int num);
    void changeState(int num);
    void showTip(string s);
    void wuchu();
    void openNativeIcon();
    void closeNativeIcon();
}
