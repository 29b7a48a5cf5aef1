namespace ProjectRuntime.Core.Solvane;

/// <summary>When a counter starts again.</summary>
public enum ResetType
{
    None = 0,
    Daily = 1,
    Weekly = 2,
    Monthly = 3,

    /// <summary>One unit at a time, counted by the counter's owner.</summary>
    Interval = 4,
}
