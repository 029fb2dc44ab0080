using System.Numerics;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.InputDevices;

namespace WexaVelm.Platform.Harness;

/// <summary>
/// One parsed line of an input script. Which members are set depends on <see cref="Kind"/>:
/// <see cref="Path"/> for commands on an object, <see cref="Point"/> for X Y in reference
/// coordinates (1280×720), <see cref="Delta"/> and <see cref="Seconds"/> for drags, waits and
/// untils, <see cref="Key"/> for key commands, <see cref="Name"/> for a scene, a setting key or a
/// screenshot file, <see cref="Text"/> for a label text, a log fragment or a setting value,
/// <see cref="Position"/> for a place in the world, <see cref="Minimum"/> and <see cref="Maximum"/>
/// for a distance moved, <see cref="Maximum"/> alone for a position's tolerance, and <see cref="Size"/> for a window's size.
/// </summary>
public sealed record ScriptCommand(ScriptCommandKind Kind, int LineNumber, string Line)
{
    public string? Path { get; init; }

    public Vector2? Point { get; init; }

    public Vector2 Delta { get; init; }

    public double Seconds { get; init; }

    public Key Key { get; init; }

    public string? Name { get; init; }

    public string? Text { get; init; }

    public Vector3 Position { get; init; }

    public float Minimum { get; init; }

    public float Maximum { get; init; }

    public WindowSize Size { get; init; }
}
