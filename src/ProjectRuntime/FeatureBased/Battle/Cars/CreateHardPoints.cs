namespace ProjectRuntime.FeatureBased.Battle.Cars;

/// <summary>A modelling aid that puts a numbered hardpoint at each of a set of marks.</summary>
public sealed class CreateHardPoints : Component
{
    public List<Transform> Children { get; init; } = [];
    public Transform? SpawnPointParent { get; init; }

    public void CreatePoints()
    {
        foreach (var (index, mark) in Children.Index())
        {
            var point = new SceneObject($"HARDPOINT_{index + 1}");
            point.Transform.Position = mark.Position;
            point.Transform.Rotation = mark.Rotation;
            point.Transform.SetParent(SpawnPointParent);
            point.Add(new HardpointTransforms { Id = point.Name });
        }
    }
}
