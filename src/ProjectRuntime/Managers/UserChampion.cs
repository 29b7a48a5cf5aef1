namespace ProjectRuntime.Managers;

/// <summary>A champion that the player owns.</summary>
public record struct UserChampion(string Id, int Level = 1, int PromotionLevel = 0);
