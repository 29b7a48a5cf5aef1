using ProjectRuntime.Data;
using Velmora.Engine.Assets;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Gives a part or a ragdoll the material of the enemy that it belongs to.</summary>
public sealed class EnemyMaterialPicker : Component
{
    /// <summary>
    /// Looked at, not loaded: a unit takes one of these at each of its lives and has no moment at which to give it
    /// back, so a counted reference would keep every one of them from ever being unloaded.
    /// </summary>
    /// <param name="index">An index into the global list of enemy materials.</param>
    public static Material MaterialAt(int index) =>
        AssetStore.Peek<Material>(DGlobals.GetGlobals().ListOfEnemyMaterials[index]);

    public void SetMaterial(int index)
    {
        var material = MaterialAt(index);
        foreach (var renderer in GetAllInChildren<MeshRenderer>())
            renderer.SharedMaterial = material;
    }
}
