namespace WexaVelm.Game.Tests.Host;

/// <summary>Keys held down by the test, reported to the engine each frame.</summary>
internal sealed class KeyboardStub : IInputSource
{
    public HashSet<Key> Held { get; } = [];

    public void Poll(InputFrame frame)
    {
        frame.KeysHeld.Clear();
        frame.KeysHeld.UnionWith(Held);
    }
}
