namespace WexaVelm.Game.Host;

/// <summary>
/// The receiving end of the host's callbacks. The host addresses this object by its name, so it
/// survives scene loads and exists in every scene after the first.
/// </summary>
public sealed class RewardNode : Component
{
    /// <summary>The object name the host calls back to.</summary>
    public const string ObjectName = "RewardNode";

    const int MaxOrderNumberLength = 32;

    protected override void Start() => SceneObject.KeepAcrossScenes();

    protected override void Update()
    {
        // Clearing every save is a developer shortcut; on a keyboard a lone Delete is too easy to
        // hit by accident, so it takes Ctrl as well.
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Delete) && (input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl)))
        {
            Settings.DeleteAll();
            // A wiped game starts over as a fresh install would: with its sound on.
            Settings.SetInt("music", 1);
            Log.Warning("Stored settings cleared (Ctrl+Delete).");
        }
    }

    public void RewardSuccess(string _)
    {
        Log.Info("RewardSuccess");
        if (Constant.instance.IsAlive())
            Constant.instance.rewardEvent?.Invoke();
    }

    public void buySuccess(string _)
    {
        Log.Info("buySuccess");
        if (Constant.instance.IsAlive())
            Constant.instance.orderEvent?.Invoke();
    }

    /// <summary>Marks a late-delivered order; the number becomes part of a settings key, so only plain numbers are taken.</summary>
    public void budan(string sNum)
    {
        if (!IsOrderNumber(sNum))
        {
            Log.Warning("budan: the order number is not a plain number; nothing is stored.");
            return;
        }
        Log.Info("budan" + sNum);
        Settings.SetInt("budan" + sNum, 1);
    }

    static bool IsOrderNumber(string? text)
    {
        if (string.IsNullOrEmpty(text) || text.Length > MaxOrderNumberLength)
            return false;
        foreach (var c in text)
        {
            if (!char.IsAsciiDigit(c))
                return false;
        }
        return true;
    }
}
