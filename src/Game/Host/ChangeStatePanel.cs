namespace WexaVelm.Game.Host;

/// <summary>Tells the host a panel's state number each time the panel is switched on.</summary>
public sealed class ChangeStatePanel : Component
{
    public int index;

    protected override void OnEnable()
    {
        if (Constant.instance.IsAlive())
            Constant.instance.changeState(index);
    }
}
