/*
 * Picks the test in Light.Reaches: range, range plus cone, or none.
 */
namespace WexaVelm.Platform;

public enum LightType
{
    Point,
    Spot,
    Directional,
}
