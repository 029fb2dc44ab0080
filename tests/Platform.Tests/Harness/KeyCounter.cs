namespace WexaVelm.Platform.Tests.Harness;

/// <summary>Stores what the keyboard did, so scripts can expect it: T presses (a key no menu takes), frames with LEFT_SHIFT held; ESCAPE quits.</summary>
public sealed class KeyCounter : Component
{
    protected override void Update()
    {
        var input = Engine.Input;
        if (input.GetKeyDown(Key.T))
            Settings.SetInt("Taps", Settings.GetInt("Taps") + 1);
        if (input.GetKey(Key.LeftShift))
            Settings.SetInt("ShiftFrames", Settings.GetInt("ShiftFrames") + 1);
        if (input.GetKeyDown(Key.Escape))
            Engine.Quit();
    }
}
