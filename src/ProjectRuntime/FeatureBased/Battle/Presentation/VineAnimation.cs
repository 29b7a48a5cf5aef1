using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Rendering;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Battle.Presentation;

/// <summary>Makes the vines on a boss recede as it loses health.</summary>
public sealed class VineAnimation : Component
{
    private EnemyUnit? _boss;

    /// <summary>Where the last finished recession ended.</summary>
    private float _cachedEndPercent = 1;

    /// <summary>Seconds that one recession takes.</summary>
    public float AnimationDuration { get; init; } = 0.5f;

    /// <summary>One piece of vine. It must have no children.</summary>
    public SceneObject? VinePrefab { get; set; }

    /// <summary>When set, the address of a template that replaces <see cref="VinePrefab"/>.</summary>
    public string VinePrefabPath { get; init; } = "";
    public List<SplineInstantiateRangeAndTaper> ListOfVines { get; private set; } = [];

    public void OnHealthDecrement(BattleUnit unit, float currentHp) =>
        LerpVines(_cachedEndPercent, currentHp / unit.GetMaxHp()).Forget();

    public async Task LerpVines(float start, float end)
    {
        for (var elapsed = 0f; elapsed <= AnimationDuration; )
        {
            elapsed += Clock.DeltaTime;
            SetLength(elapsed >= AnimationDuration ? end : Scalar.Lerp(start, end, elapsed / AnimationDuration));
            await Wait.NextFrame();
            if (!IsActiveAndEnabled)
                return;
        }
        _cachedEndPercent = end;
    }

    public void SetupVinePrefab()
    {
        if (VinePrefab == null)
            return;
        foreach (var instancer in GetAllInChildren<SplineInstancer>())
            instancer.Items = [new SplineItem(VinePrefab)];
    }

    protected override void OnCreate()
    {
        ListOfVines = GetAllInChildren<SplineInstantiateRangeAndTaper>();
        if (VinePrefabPath.Length > 0)
            VinePrefab = ResourceLoader.Load<SceneObject>(VinePrefabPath, false);
        SetupVinePrefab();
        _boss = GetInParent<EnemyUnit>();
        _boss?.OnHealthDec += OnHealthDecrement;
    }

    // A boss from the pool is whole again.
    protected override void OnEnable() => SetLength(_cachedEndPercent = 1);

    protected override void OnDestroy() => _boss?.OnHealthDec -= OnHealthDecrement;

    private void SetLength(float endPercent)
    {
        foreach (var vine in ListOfVines)
            vine.EndPercent = endPercent;
    }
}
