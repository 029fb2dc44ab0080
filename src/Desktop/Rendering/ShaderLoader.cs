using System.Text;
using Raylib_cs;

namespace WexaVelm.Desktop.Rendering;

internal static unsafe class ShaderLoader
{
    /// <summary>Compiles GLSL; a null vertex source takes Raylib's default (which feeds fragTexCoord and fragColor).</summary>
    public static Shader Load(string? vertexSource, string fragmentSource)
    {
        var fragment = Encoding.UTF8.GetBytes(fragmentSource + "\0");
        var vertex = vertexSource is null ? null : Encoding.UTF8.GetBytes(vertexSource + "\0");
        fixed (byte* fs = fragment)
        fixed (byte* vs = vertex)
            return Raylib.LoadShaderFromMemory((sbyte*)vs, (sbyte*)fs);
    }

    public static bool IsFallback(Shader shader) => shader.Id == Rlgl.GetShaderIdDefault();
}
