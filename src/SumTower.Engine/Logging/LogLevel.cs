/*
 * Lets a sink treat Info lines differently from warnings and errors.
 */
namespace SumTower.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
