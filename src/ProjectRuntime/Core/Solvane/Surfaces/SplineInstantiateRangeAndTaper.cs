using Velmora.Engine.Rendering;

namespace ProjectRuntime.Core.Solvane;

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

    public enum LengthAxis
    {
        X,
        Y,
        Z,
    }

    /// <summary>The parent of the tiles, when it is not this object.</summary>
    public Transform? instancesRootOverride { get; set; }

    /// <summary>Counts the root's grandchildren as tiles too.</summary>
    public bool searchDeep { get; set; }

    /// <summary>From 0, the first tile, to 1, the last.</summary>
    public float startPercent { get; set; }

    /// <inheritdoc cref="startPercent"/>
    public float endPercent { get; set; } = 1;

    /// <summary>The tile's axis that runs along the spline, and is not scaled.</summary>
    public LengthAxis lengthAxis { get; set; } = LengthAxis.Z;
    public float startRadius { get; set; }
    public float endRadius { get; set; } = 1;

    /// <summary>From a place in the span to the blend between the two radii.</summary>
    public Curve taper { get; set; } = Curve.Linear((0, 0), (1, 1));
    public float minRadiusEpsilon { get; set; } = 0.0001f;
    public bool enableRandomZ { get; set; } = true;
    public int randomSeed { get; set; } = 12345;
    public float randomMinDeg { get; set; } = -10;
    public float randomMaxDeg { get; set; } = 10;
    public bool applyRandomOnlyWhenVisible { get; set; }
    public bool liveUpdateInEditor { get; set; } = true;
    public bool liveUpdateInPlay { get; set; } = true;
    public bool debugLog { get; set; }

    protected override void OnEnable() => Refresh();

    protected override void OnLateUpdate()
    {
        if (liveUpdateInPlay)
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
        _root = instancesRootOverride.OrNull() ?? Transform;
        if (_root.ChildCount == 0 && Transform.ChildCount > 0)
            _root = Transform.GetChild(0);
    }

    private void RefreshInstances()
    {
        _instances.Clear();
        foreach (var child in _root.ChildSpan)
        {
            _instances.Add(child);
            if (searchDeep)
                _instances.AddRange(child.ChildSpan);
        }

        foreach (var tile in _instances)
        {
            _baseScale.TryAdd(tile, tile.LocalScale);
            _baseRot.TryAdd(tile, tile.LocalRotation);
        }
        if (debugLog)
            Log.Info($"[RangeAndTaper] Instances: {_instances.Count} under '{_root.Name}'");
    }

    private void ApplyRangeAndTaper()
    {
        var low = Scalar.Clamp01(MathF.Min(startPercent, endPercent));
        var high = Scalar.Clamp01(MathF.Max(startPercent, endPercent));
        for (var i = 0; i < _instances.Count; i++)
        {
            var tile = _instances[i];
            var place = (float)i / int.Max(1, _instances.Count - 1);
            var isVisible = low <= place && place <= high;
            var isTwisted = enableRandomZ && (isVisible || !applyRandomOnlyWhenVisible);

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
        var radius = MathF.Max(minRadiusEpsilon, Scalar.Lerp(startRadius, endRadius, taper.Evaluate(placeInSpan)));
        return lengthAxis switch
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
        var hash = randomSeed ^ (index * 73856093);
        hash ^= hash << 13;
        hash ^= hash >> 17;
        hash ^= hash << 5;
        return Scalar.Lerp(randomMinDeg, randomMaxDeg, float.ScaleB(hash & int.MaxValue, -31));
    }
}
