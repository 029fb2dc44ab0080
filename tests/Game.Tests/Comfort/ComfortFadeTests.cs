/*
 * Checks that the catch panel appears at full opacity at once by default, and fades in when either
 * the softer scare or reduced flash is on. The panel is built switched off, the settings are
 * written, and switching it on starts the behaviour under test.
 */
using WexaVelm.Game.Common.Comfort;

namespace WexaVelm.Game.Tests.Comfort;

public sealed class ComfortFadeTests
{
    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, false, 0f)]
    [InlineData(false, true, 0f)]
    public void The_catch_panel_snaps_on_unless_a_comfort_setting_asks_for_a_fade(bool softer, bool reduced, float firstAlpha)
    {
        SceneObject panel = null!;
        using var test = new TestEngine(_ =>
        {
            panel = new SceneObject("endPanel");
            panel.AddComponent<CanvasGroup>();
            panel.AddComponent<ComfortFade>();
            panel.SetActive(false);
        });
        test.Engine.Settings.SetInt(ComfortSettings.SofterScareKey, softer ? 1 : 0);
        test.Engine.Settings.SetInt(ComfortSettings.ReducedFlashKey, reduced ? 1 : 0);
        test.Start();
        panel.SetActive(true);
        var group = panel.GetComponent<CanvasGroup>()!;
        // Read before a frame is stepped: a fade must already be at zero here, or the panel would
        // flash at full strength first.
        Assert.Equal(firstAlpha, group.Alpha);
        test.Run(0.6);
        // At 0.6 s a fade must be partway, between 0.2 and 0.8, and by 1.3 s complete. Without a
        // fade the range closes to exactly 1.
        Assert.InRange(group.Alpha, firstAlpha == 1 ? 1 : 0.2f, firstAlpha == 1 ? 1 : 0.8f);
        test.Run(0.7);
        Assert.Equal(1f, group.Alpha);
    }
}
