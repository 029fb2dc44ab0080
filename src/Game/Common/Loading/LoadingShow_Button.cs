namespace WexaVelm.Game.Common.Loading;

/// <summary>A button handler that shows the loading overlay on demand.</summary>
public sealed class LoadingShow_Button : Component
{
    public void OpenLoding()
    {
        if (LoadingShow.Instance is { } overlay)
            overlay.ActivateAndHideWithProgress();
        else
            Log.Warning("LoadingShow_Button: there is no loading overlay yet.");
    }
}
