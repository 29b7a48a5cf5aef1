using TzDebugger;
using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;
using ZunRuntime.Extensions;

namespace ZunRuntime.Util;

/// <summary>Moves a model from its own copy of a skeleton onto another, matching the bones by name.</summary>
public static class BoneMerge
{
    /// <summary>Moves every active skinned model under the source onto the root's skeleton, and destroys the source.</summary>
    /// <param name="particles">Receives the particle objects that were carried along.</param>
    public static void TransferSkinnedMesh(SceneObject root, SceneObject source, List<SceneObject>? particles = null)
    {
        foreach (var renderer in source.GetAllInChildren<SkinnedRenderer>())
        {
            TransferBones(renderer, root.Transform, particles);
            renderer.Transform.SetParent(root.Transform);
        }

        source.Destroy();
    }

    /// <summary>Each bone takes its first particle child along. A bone without a match leaves an empty entry.</summary>
    public static void TransferBones(SkinnedRenderer renderer, Transform newRoot, List<SceneObject>? particles = null)
    {
        renderer.Bones = Array.ConvertAll(renderer.Bones, Move);
        renderer.RootBone = renderer.RootBone.IsAlive() ? TransferBone(renderer.RootBone, newRoot) : null;

        Transform? Move(Transform? oldBone)
        {
            if (!oldBone.IsAlive() || TransferBone(oldBone, newRoot) is not { } newBone)
                return null;

            if (oldBone.Children.FirstOrDefault(child => child.Get<ParticleEmitter>() != null) is { } effect)
            {
                effect.SetParent(newBone, keepWorldPose: false);
                particles?.Add(effect.Object);
            }

            return newBone;
        }
    }

    public static Transform? TransferBone(Transform oldBone, Transform newRoot)
    {
        var newBone = newRoot.FindRecursive(oldBone.Name);
        if (newBone == null)
            D.LogError($"*Err: TransferBone could not transfer bone '{PathOf(oldBone)}' to new root '{newRoot}'");
        return newBone;
    }

    // Without the topmost ancestor.
    private static string PathOf(Transform bone) =>
        bone.Parent is { Parent: not null } parent ? $"{PathOf(parent)}/{bone.Name}" : bone.Name;
}

/// <summary>Offers <see cref="BoneMerge"/> to scene data.</summary>
public class BoneMerger : Component
{
    public SkinnedRenderer? BackSkinnedMesh { get; init; }
    public Transform? BoneRoot { get; init; }
    public SceneObject? ObjectWithSkinnedMesh { get; init; }

    public void TransferBones()
    {
        if (BackSkinnedMesh.IsAlive() && BoneRoot.IsAlive())
            BoneMerge.TransferBones(BackSkinnedMesh, BoneRoot);
    }

    public void EasyTransferBones()
    {
        if (ObjectWithSkinnedMesh.IsAlive())
            BoneMerge.TransferSkinnedMesh(Object, ObjectWithSkinnedMesh);
    }
}
