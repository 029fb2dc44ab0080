namespace WexaVelm.Game.Tests.Velm;

/// <summary>Where the monster's footsteps sit for a listener facing +z: its side between the speakers and how loud.</summary>
public sealed class MonsterSoundPlacementTests
{
    [Theory]
    [InlineData(0f, 0f, 3f, 0f, 1f)]        // straight ahead and near: the middle, full
    [InlineData(3f, 0f, 0f, 0.8f, 1f)]      // on the right: right, held short of one ear only
    [InlineData(-2f, 0f, 0f, -0.8f, 1f)]    // on the left
    [InlineData(0f, 0f, -8f, 0f, 0.5f)]     // behind, twice the full distance: half as loud
    [InlineData(0f, 0f, 80f, 0f, 0.12f)]    // far off: the building still carries it
    public void Footsteps_come_from_its_side_and_fade_with_distance(float x, float y, float z, float pan, float gain)
    {
        using var engine = new Engine(new EngineOptions());
        var listener = new SceneObject("Listener").Transform;
        var placed = Game.Velm.Monster.MonsterController.Placement(listener, new Vector3(x, y, z));
        Assert.Equal(pan, placed.Pan, 2);
        Assert.Equal(gain, placed.Gain, 2);
    }
}
