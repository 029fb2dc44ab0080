using System.Numerics;
using Raylib_cs;

namespace WexaVelm.Desktop.Rendering;

/// <summary>The matrices of the view being drawn, in Raylib's form, read once per view for every surface's draw.</summary>
internal readonly record struct ViewMatrices(Matrix4x4 View, Matrix4x4 Projection, Matrix4x4 Transform)
{
    public static ViewMatrices Current() => new(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection(), Rlgl.GetMatrixTransform());
}
