namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>The point of a unit at which an effect is shown.</summary>
public enum FxAnchor
{
    NONE = 0,
    TOP = 1,
    CENTER = 2,
    BOTTOM = 3,
}
