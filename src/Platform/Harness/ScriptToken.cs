namespace WexaVelm.Platform.Harness;

/// <summary>A word of a script line; <see cref="Quoted"/> when it was written in double quotes.</summary>
internal readonly record struct ScriptToken(string Text, bool Quoted);
