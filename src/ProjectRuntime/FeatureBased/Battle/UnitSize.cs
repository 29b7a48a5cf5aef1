namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>The size class that scales the effects attached to a unit.</summary>
public enum UnitSize
{
    Small = 0,
    Medium = 1,
    Big = 2,
}
