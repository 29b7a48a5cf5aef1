/*
 * Places a battle effect at a point or on a unit's anchor, and keeps a following one on that
 * anchor frame by frame. A following Setup binds the unit, its current life and a transform, which
 * OnLateUpdate then reads. The unit's death, a return to the pool or destruction undoes the
 * binding through Unbind. ShowFor is the timed route: it activates the effect, waits and releases
 * it, using the count of returns to tell whether the effect is still its own.
 */
using ProjectRuntime.Core.Solvane.Sorting;
using Velmora.Engine.Particles;
using Velmora.Engine.Rendering;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>A pooled effect, placed once or following a unit. Whoever fetches it hands it back.</summary>
public class VisualFx : PooledGameObject
{
    private readonly List<SpriteRenderer> _sprites = [];
    private readonly List<DepthSorter> _sorters = [];
    private ParticleEmitter? _particleSystem;
    /// <summary>
    /// The target's life when it was bound; OnLateUpdate stops following once the unit is no longer
    /// in that life, even if it is alive.
    /// </summary>
    private int _targetLife;
    private int _returns;

    /// <summary>A following effect plays again whenever it has stopped.</summary>
    public bool IsContinuous { get; init; }

    /// <summary>A following effect is scaled by its unit's <see cref="UnitSize"/>.</summary>
    public bool IsScaleWithSize { get; init; }
    public float SmallScaleScale { get; init; } = 1;
    public float MediumSizeScale { get; init; } = 3;
    public float BigSizeScale { get; init; } = 5;
    public Color FXTargetTint { get; init; } = new(1, 1, 1, 0);
    public FxAnchor FxAnchorSetting { get; init; } = FxAnchor.CENTER;

    /// <summary>Seconds for which a following effect shakes the camera when it is set up.</summary>
    public float CameraShakeDuration { get; init; }
    public float CameraShakeIntensity { get; init; }

    public BattleUnit? TargetUnit { get; private set; }
    public Transform? TargetTransform { get; private set; }

    public virtual void Setup(Vector3 position)
    {
        Transform.Position = position;
        if (IsScaleWithSize)
            Log.Warning("VFX Marked scale by mob size but has no unit reference");
    }

    /// <summary>
    /// Without following, only the position is set: scale, sorting, activation and camera shake all
    /// come after the early return, so ShowFor or the caller must activate the effect.
    /// </summary>
    public virtual void Setup(BattleUnit targetUnit, bool isFollowTarget)
    {
        Transform.Position = GetFxAnchorPosition(targetUnit);
        if (!isFollowTarget)
            return;

        // Drops the handler on an earlier target first, or that unit's death would unbind the new
        // one.
        Unbind();
        TargetUnit = targetUnit;
        _targetLife = targetUnit.Life;
        TargetTransform = GetFxAnchorTransform(targetUnit);
        Transform.LocalScale = new Vector3(ScaleFor(targetUnit.UnitSize));
        SortAbove(targetUnit);
        targetUnit.OnUnitDeath += OnUnitDeath;
        SetActive(true);
        Battlefield.ShakeCamera(CameraShakeIntensity, CameraShakeDuration);
    }

    /// <summary>Shows the effect and then hands it back, unless the end of a wave has done so first.</summary>
    public async Task ShowFor(float seconds, Transform container)
    {
        // If the effect goes back to the pool during the wait, the count moves on, say from 4 to
        // 5, and the release is skipped, even if someone else has fetched it by then.
        var returns = _returns;
        Transform.SetParent(container);
        SetActive(true);
        await Wait.Seconds(seconds);
        if (returns == _returns)
            this.Release();
    }

    /// <summary>
    /// The fallback covers the whole switch, so an anchor the unit leaves null also ends at its
    /// first sprite renderer; null only where there is none either.
    /// </summary>
    public Transform? GetFxAnchorTransform(BattleUnit unit) =>
        FxAnchorSetting switch
        {
            FxAnchor.TOP => unit.FxTopAnchorTransform,
            FxAnchor.CENTER => unit.FxCenterAnchorTransform,
            FxAnchor.BOTTOM => unit.FxBottomAnchorTransform,
            _ => null,
        } ?? unit.GetInChildren<SpriteRenderer>()?.Transform;

    public Vector3 GetFxAnchorPosition(BattleUnit unit) => (GetFxAnchorTransform(unit) ?? unit.Transform).Position;

    /// <summary>
    /// Call this after a following Setup, which overwrites the transform; it lasts until the next
    /// such Setup or the return to the pool.
    /// </summary>
    public void OverrideAnchor(Transform anchor) => TargetTransform = anchor;

    public override void OnReturnToPool()
    {
        _returns++;
        Unbind();
        TargetTransform = null;
        Transform.Rotation = Quaternion.Identity;
    }

    protected override void OnCreate() => _particleSystem = Get<ParticleEmitter>();

    protected override void OnLateUpdate()
    {
        // When any check fails the effect stays where it last was; it is neither hidden nor
        // released here.
        if (TargetUnit is not { IsDead: false } || !TargetUnit.IsInLife(_targetLife) || !TargetTransform.IsAlive())
            return;

        Transform.Position = TargetTransform.Position;
        if (IsContinuous && _particleSystem is { IsPlaying: false })
            _particleSystem.Play();
    }

    protected override void OnDestroy() => Unbind();

    private void OnUnitDeath(BattleUnit unit) => Unbind();

    private void Unbind()
    {
        TargetUnit?.OnUnitDeath -= OnUnitDeath;
        TargetUnit = null;
    }

    /// <summary>
    /// The guard comes first, so an unscaled effect gets 1 whatever the size; with the defaults, a
    /// scaled one on a Medium unit gets 3.
    /// </summary>
    private float ScaleFor(UnitSize size) =>
        size switch
        {
            _ when !IsScaleWithSize => 1,
            UnitSize.Small => SmallScaleScale,
            UnitSize.Medium => MediumSizeScale,
            UnitSize.Big => BigSizeScale,
            _ => 1,
        };

    /// <summary>Done at every death, so it gathers into lists of its own, which it leaves empty.</summary>
    private void SortAbove(BattleUnit unit)
    {
        unit.GetAllInChildren(_sprites);
        SpriteRenderer? topSprite = null;
        foreach (var sprite in _sprites)
        {
            // The first of equally high sprites.
            if (topSprite is null || sprite.SortingOrder > topSprite.SortingOrder)
                topSprite = sprite;
        }
        GetAllInChildren(_sorters);
        foreach (var sorter in _sorters)
            sorter.UseTargetLayer = topSprite;
        // Emptied so that an idle effect keeps no references to a unit's sprites.
        _sprites.Clear();
        _sorters.Clear();
    }
}
