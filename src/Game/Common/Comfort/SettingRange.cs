namespace WexaVelm.Game.Common.Comfort;

/// <summary>A whole-number setting between two bounds, moved in steps by the panel's buttons.</summary>
public sealed record SettingRange(string Key, int Min, int Max, int Step, int Default)
{
    /// <summary>The stored value; anything outside the bounds reads as the nearest bound.</summary>
    public int Read(StoredSettings settings) => Math.Clamp(settings.GetInt(Key, Default), Min, Max);

    public void Write(StoredSettings settings, int value) => settings.SetInt(Key, Math.Clamp(value, Min, Max));

    /// <summary>Where a value sits on the bar, 0 to 1.</summary>
    public float Fraction(int value) => (Math.Clamp(value, Min, Max) - Min) / (float)(Max - Min);

    /// <summary>The step nearest to a place on the bar.</summary>
    public int FromFraction(float fraction) =>
        Math.Clamp(Min + (int)MathF.Round(Math.Clamp(fraction, 0f, 1f) * (Max - Min) / Step) * Step, Min, Max);
}
