namespace TzDebugger;

/// <summary>The severities of <see cref="D"/>, least severe first.</summary>
public enum LogLevel
{
    Debug = 1,
    Info = 2,
    Warn = 3,
    Assertion = 4,
    Error = 5,
    Exception = 6,
    None = 7,
}
