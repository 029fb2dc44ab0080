/*
 * Severity of a log entry, numbered upward from Info at 0.
 */
namespace WexaVelm.Platform.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
