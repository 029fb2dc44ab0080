namespace WexaVelm.Game.Wexa.Robots;

/// <summary>
/// The second robot: moves like the primary one, but comes to a door only while that door's
/// light is lit, and leaves the door scream's bookkeeping alone.
/// </summary>
public sealed class RobotSecond : Robot
{
    internal Robot? _primaryRobot;

    public override void ChangePosition() => Move(_primaryRobot, clearsDoorSound: false, litLightCancels: false);

    protected override void Start()
    {
        base.Start();
        foreach (var component in SceneObject.Components)
        {
            if (component is Robot robot and not RobotSecond && !robot.IsDestroyed)
            {
                _primaryRobot = robot;
                break;
            }
        }
        if (_primaryRobot is not null)
            _primaryRobot._secondRobot = this;
    }
}
