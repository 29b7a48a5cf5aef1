namespace ProjectRuntime.Managers;

/// <summary>A gacha's pity counter: the draws left until the guaranteed one.</summary>
public record struct UserGacha(string Id, int PityCount);
