namespace Velmora.Engine.Rendering;

/// <summary>A template to place along a spline, and its weight among the others.</summary>
public sealed record SplineItem(SceneObject Template, float Probability = 0);

/// <summary>Lines a spline, given in its object's space, with children that each point their Z axis along it.</summary>
public sealed class SplineInstancer : Component
{
    private readonly List<SceneObject> _instances = [];
    private IReadOnlyList<SplineItem>? _placedItems;

    public required Spline Spline { get; init; }

    /// <summary>Metres between two instances.</summary>
    public float Spacing { get; init; } = 1;

    /// <summary>What is placed. Assigning another list replaces the instances in the next frame.</summary>
    public IReadOnlyList<SplineItem> Items { get; set; } = [];

    protected override void OnStart() => Place();

    protected override void OnUpdate()
    {
        if (!ReferenceEquals(Items, _placedItems))
            Place();
    }

    private void Place()
    {
        _placedItems = Items;
        _instances.ForEach(instance => instance.Destroy());
        _instances.Clear();
        if (Items.Count == 0)
            return;

        for (var i = 0; i <= Scalar.FloorToInt(Spline.Length / Spacing); i++)
        {
            var (position, direction) = Spline.At(i * Spacing);
            var instance = PickTemplate().Clone(Transform);
            instance.Transform.LocalPosition = position;
            instance.Transform.LocalRotation = Quaternion.LookRotation(direction);
            _instances.Add(instance);
        }
    }

    private SceneObject PickTemplate()
    {
        var roll = Rng.Value * Items.Sum(item => item.Probability);
        return (Items.FirstOrDefault(item => (roll -= item.Probability) <= 0) ?? Items[^1]).Template;
    }
}
