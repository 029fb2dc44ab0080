namespace WexaVelm.Game.Host;

/// <summary>
/// The object the host calls back to: the bridge and its receiver on one object named
/// "RewardNode", kept across scenes. Every menu scene asks for it, so a run started at any scene
/// has one, and a scene entered later finds the kept one instead of making a second.
/// </summary>
public static class HostBridgeObject
{
    public static Constant Ensure(Scene scene)
    {
        if (Constant.instance.IsAlive() && Constant.instance.SceneObject.Engine == scene.Engine)
            return Constant.instance;
        var options = HostOptions.Of(scene.Engine);
        var node = new SceneObject(scene, RewardNode.ObjectName);
        var bridge = node.AddComponent<Constant>(c =>
        {
            // Shipped with the test mode off: the mode comes from --host, and without a host the
            // fields answer, so the command-line values go into them.
            c.isTest = options.Mode == HostMode.Test;
            if (options.ChannelGiven)
                c.sChannel = options.Channel;
            c.nAge = options.Age ?? c.nAge;
            c.bReward = options.Reward ?? c.bReward;
            c.bOrder = options.Order ?? c.bOrder;
            c.nStatus = options.Status ?? c.nStatus;
            c.nPlan = options.Plan ?? c.nPlan;
            c.bAdProj = options.AdProj ?? c.bAdProj;
        });
        node.AddComponent<RewardNode>();
        return bridge;
    }
}
