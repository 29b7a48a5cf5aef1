/*
 * SpawnPrefab clones the prefab at the spawn point, and does nothing, without a warning, unless
 * both are alive.
 */
namespace ProjectRuntime.Core.Solvane;

public sealed class SpawnObject : Component
{
    public SceneObject? prefabToSpawn { get; set; }

    /// <summary>Where the copy appears, and its parent.</summary>
    public Transform? spawnPoint { get; set; }

    public void SpawnPrefab()
    {
        if (prefabToSpawn.IsAlive() && spawnPoint.IsAlive())
            prefabToSpawn.Clone(spawnPoint.Position, spawnPoint.Rotation, spawnPoint);
    }
}
