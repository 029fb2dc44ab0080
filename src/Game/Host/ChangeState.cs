namespace WexaVelm.Game.Host;

/// <summary>Tells the host a state number each time this object is switched on.</summary>
public sealed class ChangeState : Component
{
    public int Num;

    protected override void OnEnable()
    {
        if (Constant.instance.IsAlive())
            Constant.instance.changeState(Num);
    }
}
