using ProjectRuntime.Data;
using Velmora.Engine.Rendering;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Gives a part or a ragdoll the material of the enemy that it belongs to.</summary>
public sealed class EnemyMaterialPicker : Component
{
    /// <summary>
    /// Held until the scene changes: a unit takes one of these at each of its lives and has no moment of its own at
    /// which to give it back.
    /// </summary>
    /// <param name="index">An index into the global list of enemy materials.</param>
    public static Material? MaterialAt(int index) =>
        ResourceLoader.Load<Material>(DGlobals.GetGlobals().ListOfEnemyMaterials[index], unloadDuringSceneChange: true);

    public void SetMaterial(int index)
    {
        var material = MaterialAt(index);
        foreach (var renderer in GetAllInChildren<MeshRenderer>())
            renderer.SharedMaterial = material;
    }
}
