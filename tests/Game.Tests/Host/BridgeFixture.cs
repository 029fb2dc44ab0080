/*
 * Builds a started engine whose first scene holds the bridge and the reward node on one object,
 * for tests of the host calls. Callers may configure the bridge through setup and add objects
 * through more, which runs after both components exist. The constructor also steps one frame, and
 * disposing the fixture disposes the engine.
 */
using WexaVelm.Game.Host;
using WexaVelm.Game.Tests.Frontend;

namespace WexaVelm.Game.Tests.Host;

/// <summary>One scene with the host bridge and its receiver, in the chosen mode.</summary>
internal sealed class BridgeFixture : IDisposable
{
    public BridgeFixture(HostMode mode, Action<Constant>? setup = null, Action<Scene>? more = null)
    {
        Engine = FrontendEngine.Scenes(("Test", scene =>
        {
            var node = new SceneObject(RewardNode.ObjectName);
            Bridge = node.AddComponent<Constant>(c =>
            {
                c.isTest = mode == HostMode.Test;
                setup?.Invoke(c);
            });
            Node = node.AddComponent<RewardNode>();
            more?.Invoke(scene);
        }), ("Other", _ => { }));
        // The fake host is put in place before Start, so the components find it when they come up.
        // In the other modes it is not connected.
        if (mode == HostMode.Desktop)
            HostActivity.Of(Engine.Engine).Current = Host;
        Engine.Start();
        Engine.Step();
    }

    public FrontendEngine Engine { get; }

    public FakeHost Host { get; } = new();

    public Constant Bridge { get; private set; } = null!;

    public RewardNode Node { get; private set; } = null!;

    public Log Log => Engine.Log;

    public void Dispose() => Engine.Dispose();
}
