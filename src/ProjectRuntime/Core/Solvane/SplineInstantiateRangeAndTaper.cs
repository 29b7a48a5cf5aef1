using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

public enum LengthAxis
{
    X,
    Y,
    Z,
}

/// <summary>
/// Shows only a span of the tiles that line a spline, such as a vine's, and tapers and twists them along that span.
/// </summary>
public sealed class SplineInstantiateRangeAndTaper : Component
{
    private const int UsualTileLimit = 256;

    private readonly List<Transform> _instances = new(UsualTileLimit);
    private readonly Dictionary<Transform, Vector3> _baseScale = new(UsualTileLimit);
    private readonly Dictionary<Transform, Quaternion> _baseRot = new(UsualTileLimit);
    private readonly List<Renderer> _tileRenderers = [];
    private Transform _root = null!;

    /// <summary>The parent of the tiles, when it is not this object.</summary>
    public Transform? InstancesRootOverride { get; set; }

    /// <summary>Counts the root's grandchildren as tiles too.</summary>
    public bool SearchDeep { get; set; }

    /// <summary>From 0, the first tile, to 1, the last.</summary>
    public float StartPercent { get; set; }

    /// <inheritdoc cref="StartPercent"/>
    public float EndPercent { get; set; } = 1;

    /// <summary>The tile's axis that runs along the spline, and is not scaled.</summary>
    public LengthAxis LengthAxis { get; set; } = LengthAxis.Z;
    public float StartRadius { get; set; }
    public float EndRadius { get; set; } = 1;

    /// <summary>From a place in the span to the blend between the two radii.</summary>
    public Curve Taper { get; set; } = Curve.Linear((0, 0), (1, 1));
    public float MinRadiusEpsilon { get; set; } = 0.0001f;
    public bool EnableRandomZ { get; set; } = true;
    public int RandomSeed { get; set; } = 12345;
    public float RandomMinDeg { get; set; } = -10;
    public float RandomMaxDeg { get; set; } = 10;
    public bool ApplyRandomOnlyWhenVisible { get; set; }
    public bool LiveUpdateInEditor { get; set; } = true;
    public bool LiveUpdateInPlay { get; set; } = true;
    public bool DebugLog { get; set; }

    protected override void OnEnable() => Refresh();

    protected override void OnLateUpdate()
    {
        if (LiveUpdateInPlay)
            Refresh();
    }

    private void Refresh()
    {
        FindRoot();
        RefreshInstances();
        ApplyRangeAndTaper();
    }

    private void FindRoot()
    {
        _root = InstancesRootOverride.OrNull() ?? Transform;
        if (_root.ChildCount == 0 && Transform.ChildCount > 0)
            _root = Transform.GetChild(0);
    }

    private void RefreshInstances()
    {
        _instances.Clear();
        foreach (var child in _root.ChildSpan)
        {
            _instances.Add(child);
            if (SearchDeep)
                _instances.AddRange(child.ChildSpan);
        }

        foreach (var tile in _instances)
        {
            _baseScale.TryAdd(tile, tile.LocalScale);
            _baseRot.TryAdd(tile, tile.LocalRotation);
        }
        if (DebugLog)
            Log.Info($"[RangeAndTaper] Instances: {_instances.Count} under '{_root.Name}'");
    }

    private void ApplyRangeAndTaper()
    {
        var low = Scalar.Clamp01(MathF.Min(StartPercent, EndPercent));
        var high = Scalar.Clamp01(MathF.Max(StartPercent, EndPercent));
        for (var i = 0; i < _instances.Count; i++)
        {
            var tile = _instances[i];
            var place = (float)i / int.Max(1, _instances.Count - 1);
            var isVisible = low <= place && place <= high;
            var isTwisted = EnableRandomZ && (isVisible || !ApplyRandomOnlyWhenVisible);

            Show(tile, isVisible);
            tile.LocalScale = _baseScale[tile] * CrossSectionAt(Scalar.InverseLerp(low, high, place));
            tile.LocalRotation = isTwisted ? _baseRot[tile] * Quaternion.Euler(0, 0, TwistOf(i)) : _baseRot[tile];
        }
    }

    private void Show(Transform tile, bool isVisible)
    {
        _tileRenderers.Clear();
        tile.GetAllInChildren(_tileRenderers, includeInactive: true);
        foreach (var renderer in _tileRenderers)
            renderer.Enabled = isVisible;
    }

    private Vector3 CrossSectionAt(float placeInSpan)
    {
        var radius = MathF.Max(MinRadiusEpsilon, Scalar.Lerp(StartRadius, EndRadius, Taper.Evaluate(placeInSpan)));
        return LengthAxis switch
        {
            LengthAxis.X => new Vector3(1, radius, radius),
            LengthAxis.Y => new Vector3(radius, 1, radius),
            LengthAxis.Z => new Vector3(radius, radius, 1),
            _ => Vector3.One,
        };
    }

    /// <summary>Hashed from the index, so that a tile keeps its twist from frame to frame.</summary>
    private float TwistOf(int index)
    {
        var hash = RandomSeed ^ (index * 73856093);
        hash ^= hash << 13;
        hash ^= hash >> 17;
        hash ^= hash << 5;
        return Scalar.Lerp(RandomMinDeg, RandomMaxDeg, float.ScaleB(hash & int.MaxValue, -31));
    }
}
