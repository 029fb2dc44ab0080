using System.Globalization;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Power;

namespace WexaVelm.Game.Wexa.NightClock;

/// <summary>
/// The 6 AM screen's payoff: the night's figures (battery left, visits turned away), written as the
/// panel comes up, and a Menu button for a player who would rather stop than start the next night.
/// </summary>
public sealed class NightSummary : Component
{
    internal ReferenceContainer? _container;
    internal Label? _figures;
    /// <summary>A format with the battery left in percent and the visits turned away.</summary>
    internal string _format = "BATTERY LEFT {0} %   ·   VISITS TURNED AWAY {1}";

    bool _leaving;

    public string Figures => _figures.IsAlive() ? _figures.Text : "";

    protected override void OnEnable()
    {
        if (!_figures.IsAlive() || !_container.IsAlive() || !_container.PowerSystem.IsAlive())
            return;
        var battery = (int)MathF.Round(Math.Clamp(_container.PowerSystem.PowerLeft, 0, 100));
        try
        {
            _figures.Text = string.Format(CultureInfo.InvariantCulture, _format, battery, _container.VisitsTurnedAway);
        }
        catch (FormatException)
        {
            _figures.Text = battery.ToString(CultureInfo.InvariantCulture) + " %  ·  " + _container.VisitsTurnedAway.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The night is won all the same: the next night is stored as the clock would, then the menu.</summary>
    public void GoToMenu()
    {
        if (_leaving)
            return;
        _leaving = true;
        var night = Settings.GetInt(TimeSystem.DaysCompletedKey, 1);
        if (night <= 5)
            Settings.SetInt(TimeSystem.DaysCompletedKey, night + 1);
        Scenes.LoadScene(PowerSystem.MenuSceneName);
    }
}
