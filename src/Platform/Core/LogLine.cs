/*
 * One immutable log entry; two are equal when all fields match.
 */
namespace WexaVelm.Platform.Core;

public readonly record struct LogLine(LogLevel Level, string Text, double RealTime);
