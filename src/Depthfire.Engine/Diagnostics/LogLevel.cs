/*
 * Severities in ascending order, which Log compares numerically to drop lines below MinimumLevel.
 */
namespace Depthfire.Engine.Diagnostics;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}
