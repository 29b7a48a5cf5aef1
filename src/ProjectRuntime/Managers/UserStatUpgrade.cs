using ProjectRuntime.Data;

namespace ProjectRuntime.Managers;

/// <summary>The level to which the player has raised one permanent stat.</summary>
public record struct UserStatUpgrade(StatUpgradeType StatUpgradeType, int Level);
