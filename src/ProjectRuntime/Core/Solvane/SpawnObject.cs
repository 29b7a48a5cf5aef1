/*
 * Each SpawnPrefab call adds another clone under the spawn point, provided that both references
 * are alive; otherwise it silently does nothing.
 */
namespace ProjectRuntime.Core.Solvane;

public sealed class SpawnObject : Component
{
    public SceneObject? PrefabToSpawn { get; set; }

    /// <summary>Where the copy appears, and its parent.</summary>
    public Transform? SpawnPoint { get; set; }

    public void SpawnPrefab()
    {
        if (PrefabToSpawn.IsAlive() && SpawnPoint.IsAlive())
            PrefabToSpawn.Clone(SpawnPoint.Position, SpawnPoint.Rotation, SpawnPoint);
    }
}
