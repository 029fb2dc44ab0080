using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Controls;

/// <summary>
/// The sprint button: a press pushes the player forward, then the bar refills by 0.01 every
/// 0.01 s of scaled time, counted in sixtieths of a second (so 0.6 a second at any frame rate:
/// usable after half a second, full after about 1.7 s). The sprint is usable again once the bar is
/// above 0.3 (red until then, white after); the bar keeps filling to just above 1. The author binds
/// the button's click to <see cref="Rush"/>; the Shift key presses it too (<see cref="ExplorationKeys"/>).
/// </summary>
public sealed class RushBtn : Component
{
    public const float Step = 0.01f;
    public const float UsableAbove = 0.3f;

    /// <summary>The panel that holds the button; level triggers switch it off and on.</summary>
    public SceneObject? rushPanel;
    public Slider? sliderCD;
    public Image? sliderImage;
    bool canRush = true;
    float rushCD = 1f;
    TimedRoutine? _cooldown;

    public bool CanRush => canRush;

    public void Rush()
    {
        if (!canRush)
            return;
        canRush = false;
        rushCD = 0;
        Scenes.FindFirst<PlayerController_v2>()?.Rush();
        StopRoutine(_cooldown);
        _cooldown = StartRoutine(Cooldown());
    }

    IEnumerable<Wait> Cooldown()
    {
        var pace = new StepPacer(Time.Time);
        while (rushCD <= 1f)
        {
            while (rushCD <= 1f && pace.Due(Time.Time))
            {
                // The tint looks at the bar before this step's increment.
                if (rushCD <= UsableAbove)
                {
                    Tint(Color.Red);
                }
                else
                {
                    canRush = true;
                    Tint(Color.White);
                }
                rushCD += Step;
                if (sliderCD.IsAlive())
                    sliderCD.Value = rushCD;
                pace.Pause(Step);
            }
            yield return Wait.NextFrame;
        }
    }

    void Tint(Color color)
    {
        if (sliderImage.IsAlive())
            sliderImage.Color = color;
    }
}
