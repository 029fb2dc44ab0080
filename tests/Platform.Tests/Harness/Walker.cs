namespace WexaVelm.Platform.Tests.Harness;

/// <summary>
/// Something for position checks: walks along +x at 2 units a second of game time while D is
/// held; R swaps it for a fresh copy of the same name 10 units further on, the way the game swaps
/// its player at a loop.
/// </summary>
public sealed class Walker : Component
{
    public const float Speed = 2f;

    protected override void Update()
    {
        if (Engine.Input.GetKey(Key.D))
            Transform.Position += new Vector3(Speed * Time.DeltaTime, 0, 0);
        if (!Engine.Input.GetKeyDown(Key.R))
            return;
        var copy = new SceneObject(Name);
        copy.Transform.Position = Transform.Position + new Vector3(10, 0, 0);
        copy.AddComponent<Walker>();
        SceneObject.Destroy();
    }
}
