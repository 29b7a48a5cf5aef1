/*
 * Holds which world the page shows and swaps the backdrop to match. SelectWorld changes the index
 * and drops a backdrop that no longer fits; RefreshWorld then builds the missing one and updates
 * the arrows, so a selection must be followed by a refresh.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// The world selector, and the backdrop behind the car.
public sealed partial class PnlHome
{
    /// <summary>The shown world's number less one.</summary>
    private int _worldIndex;
    private SceneObject? _worldBackgroundPrefabInstance;

    public required Button PreviousWorldButton { get; init; }
    public required Button NextWorldButton { get; init; }
    public required Label CurrentWorldTMP { get; init; }
    public required Label CurrentWorldNumberTMP { get; init; }

    public WorldData ShownWorld => Worlds[_worldIndex];

    private int ShownWorldNumber => _worldIndex + 1;

    private static IReadOnlyList<WorldData> Worlds => DWorld.GetAllData().Data;

    /// <summary>Of the first world not yet completed, or else of the last.</summary>
    private static int FurthestWorldIndex => int.Min(Profile.GetUserWorldIdCompleted(), Worlds.Count - 1);

    /// <summary>
    /// With 3 completed out of 10 worlds the index is 3, which is world 4; with all 10 completed it
    /// stays at 9.
    /// </summary>
    private void ShowFurthestWorld() => _worldIndex = FurthestWorldIndex;

    private void StepWorld(int step)
    {
        ButtonClickSound.Play();
        SelectWorld(int.Clamp(_worldIndex + step, 0, Worlds.Count - 1));
        ButtonGameHandPointer.SetActive(IsSecondBattleDue);
        UpdateHomeUI();
    }

    private void SelectWorld(int index)
    {
        // Compared before the index moves, because ShownWorld reads it. Worlds with the same path
        // keep the backdrop.
        if (Worlds[index].HomeBGPrefabPath != ShownWorld.HomeBGPrefabPath)
        {
            _worldBackgroundPrefabInstance?.Destroy();
            // Must become null, or the ??= in RefreshWorld would keep the destroyed object.
            _worldBackgroundPrefabInstance = null;
        }
        _worldIndex = index;
    }

    private void RefreshWorld()
    {
        PreviousWorldButton.SetActive(_worldIndex > 0);
        NextWorldButton.SetActive(_worldIndex < FurthestWorldIndex);
        CurrentWorldNumberTMP.Text = $"{ShownWorldNumber}";

        var scene = ScHome.Instance;
        _worldBackgroundPrefabInstance ??= CommonUtil.InstantiatePrefab(
            ShownWorld.HomeBGPrefabPath,
            scene.WorldBGContainer
        );
        scene.MainCamera.UseRendererOfWorld(ShownWorld.HomeSceneRendererDataIndex);
    }
}
