/*
 * Labels log lines; EngineLog emits only Error while Verbose is off.
 */
namespace ManeDash.Platform.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
