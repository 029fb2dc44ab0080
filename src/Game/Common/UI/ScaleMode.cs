namespace WexaVelm.Game.Common.UI;

/// <summary>Which axes a scale tween drives; the axes a mode does not name are set to 0.</summary>
public enum ScaleMode
{
    xyz = 0,
    xy = 1,
    xz = 2,
    yz = 3,
    x = 4,
    y = 5,
    z = 6,
}
