/*
 * Selects the test in Light.Reaches: Directional passes at once, Point checks range, Spot range
 * and cone.
 */
namespace WexaVelm.Platform.Rendering;

public enum LightType
{
    Point,
    Spot,
    Directional,
}
