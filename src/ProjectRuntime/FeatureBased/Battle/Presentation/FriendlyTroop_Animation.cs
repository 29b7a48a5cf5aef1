namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Drives an ally's animator by state name.</summary>
public sealed class FriendlyTroop_Animation : UnitAnimationDriver;
