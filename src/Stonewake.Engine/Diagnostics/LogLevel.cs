/*
 * Grades a log line; GameLog prints the member's name as prefix.
 */
namespace Stonewake.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warn,
    Error,
}
