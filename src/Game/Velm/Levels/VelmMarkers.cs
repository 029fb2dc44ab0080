namespace WexaVelm.Game.Velm.Levels;

/// <summary>The named empty places of <see cref="VelmMap"/> under "Markers", facing the way each is used.</summary>
internal static class VelmMarkers
{
    public sealed record Placed(SceneObject Root, Transform LoopReturn, Transform StartPoint);

    public static Placed Build()
    {
        var root = new SceneObject("Markers");
        var r = root.Transform;
        var loopReturn = Marker(r, "LoopReturnPoint", VelmMap.LoopReturnPoint, 0);
        var start = Marker(r, "StartPoint", VelmMap.StartPoint, 0);
        Marker(r, "ReturnVolume", VelmMap.ReturnVolume, 0);
        // The loop trigger stands across the upper hall; it faces the way the player walks into it.
        Marker(r, "LoopTriggerPoint", VelmMap.LoopTriggerPoint, 90);
        Marker(r, "MonsterStart", VelmMap.MonsterStart, 270);
        Marker(r, "WakeVolume", VelmMap.WakeVolume, 90);
        Marker(r, "StairsFigure", VelmMap.StairsFigure, 180);
        Marker(r, "StairsFigureEnd", VelmMap.StairsFigureEnd, 180);
        Marker(r, "BzPoint", VelmMap.BzPoint, 180);
        for (var i = 1; i <= 4; i++)
            Marker(r, $"Hole{i}", VelmMap.HoleShaft - new Vector3(0, 12 * (i - 1), 0), 0);
        return new Placed(root, loopReturn, start);
    }

    static Transform Marker(Transform parent, string name, Vector3 at, float yaw)
    {
        var marker = new SceneObject(name, parent);
        marker.Transform.LocalPosition = at;
        marker.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return marker.Transform;
    }
}
