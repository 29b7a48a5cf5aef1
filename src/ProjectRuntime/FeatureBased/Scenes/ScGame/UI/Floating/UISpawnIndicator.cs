/*
 * Holds the spawn point it stands for, an enemy icon with a count, and whether it is shown. Setup
 * ties it to a point, LoadData fills in the content and ToggleSpawnPoint switches the visuals, so
 * content can be loaded while it is hidden.
 */
using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>Announces which enemy, and how many of it, a spawn point is about to send.</summary>
public sealed class UISpawnIndicator : Component
{
    public required SceneObject IndicatorParent { get; init; }
    public required Image EnemyIcon { get; init; }
    public required Label CountText { get; init; }

    public Transform? SpawnPoint { get; private set; }
    public bool IsShown { get; private set; }

    public void Setup(Transform spawnPoint)
    {
        SpawnPoint = spawnPoint;
        IsShown = false;
    }

    public void LoadData(string enemyIconAddress, int count)
    {
        CommonUtil.UpdateSprite(EnemyIcon, enemyIconAddress);
        CountText.Text = $"{count}";
    }

    /// <summary>
    /// Switches the object and the flag together, so IsShown can be read without asking the scene.
    /// </summary>
    public void ToggleSpawnPoint(bool shown)
    {
        IndicatorParent.SetActive(shown);
        IsShown = shown;
    }
}
