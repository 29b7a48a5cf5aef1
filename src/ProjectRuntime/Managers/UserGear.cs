namespace ProjectRuntime.Managers;

/// <summary>One owned piece of gear. It keeps its <paramref name="GUID"/> when a merge changes its kind.</summary>
public record struct UserGear(string GUID, string GearId);
