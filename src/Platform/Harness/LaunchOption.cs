namespace WexaVelm.Platform.Harness;

/// <summary>
/// One command-line option: its name without the dashes, the placeholder of its value (null for a
/// flag), one line of help, and what it sets. An option without <see cref="Apply"/> belongs to the
/// game and is kept in <see cref="LaunchOptions.Extra"/>, after its <see cref="Check"/> (if any) has
/// accepted the value: a check throws <see cref="FormatException"/> with the player's message.
/// </summary>
public sealed record LaunchOption(string Name, string? Value, string Help, Action<LaunchOptions, string>? Apply = null, Action<string>? Check = null)
{
    public bool IsFlag => Value is null;

    public string Synopsis => IsFlag ? $"--{Name}" : $"--{Name} {Value}";
}
