namespace WexaVelm.Platform.Core;

/// <summary>How a run of the engine is set up; the executable fills it from the command line.</summary>
public sealed class EngineOptions
{
    public int? Seed { get; init; }

    /// <summary>The log to use, given when its sinks must see the engine's first lines (the settings are read while it is made).</summary>
    public Log? Log { get; init; }

    /// <summary>Where stored settings live; null for the platform's data folder (or the environment override).</summary>
    public string? SettingsDirectory { get; init; }

    /// <summary>Where resources are read from; null for the "resources" folder beside the executable.</summary>
    public string? ResourceDirectory { get; init; }

    /// <summary>Start at this scene instead of the first of the build list; the start-up routines are skipped.</summary>
    public string? StartScene { get; init; }

    public bool Headless { get; init; } = true;

    /// <summary>A frame cap given on the command line (0: none); it wins over the player's stored cap and turns vsync off.</summary>
    public int? FpsLimit { get; init; }

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Desktop;
}
