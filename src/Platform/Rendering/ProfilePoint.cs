using System.Numerics;

namespace WexaVelm.Platform.Rendering;

/// <summary>
/// One point of a shape's outline, turned around the y axis by <see cref="MeshBuilder.AddLathe"/>:
/// its distance from the axis, its height, its normal in the (outward, up) plane and its texture row.
/// </summary>
public readonly record struct ProfilePoint(float Radius, float Y, Vector2 Normal, float V);
