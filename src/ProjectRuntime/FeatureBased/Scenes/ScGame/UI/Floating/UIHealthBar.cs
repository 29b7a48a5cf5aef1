using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using Velmora.Engine.Animation;
using Velmora.Engine.Ui;
using ZunRuntime.Application.Manager.Resource;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>The bar above one unit. An enemy's shows only for a while after each hit.</summary>
public sealed class UIHealthBar : PooledHudWidget, UIUnitBar
{
    /// <summary>Nearer than anything in the world, so that the player's bar is drawn over every enemy's.</summary>
    private const float PlayerDepth = -100001;

    private BattleUnit? _unit;
    private float _previousDamageTime;
    private WhiteFillTrail _trail;

    public required SceneObject HealthBar { get; init; }
    public required Image WhiteFillImage { get; init; }
    public required Image FillImage { get; init; }
    public bool HideAtFullHp { get; init; }
    public bool UseWhiteFillEffect { get; init; } = true;

    /// <summary>Seconds that the white fill lingers after a hit.</summary>
    public float WhiteFillDelay { get; init; } = 0.2f;

    /// <summary>Full bars per second at which it then falls.</summary>
    public float WhiteFillSpeed { get; init; } = 2;

    /// <summary>The bar stays where its template puts it, and no sorter refreshes it.</summary>
    public bool DontMovePosition { get; init; }

    /// <summary>A place beside the player's bar for skill icons, which the bar does not fill.</summary>
    public Transform? HoldingContainerPlayerSkill { get; init; }

    private Vector3 Anchor => (_unit!.HpBarPosition.OrNull() ?? _unit.Transform).Position;

    public void Setup(BattleUnit unit)
    {
        if (_unit is not null)
        {
            Log.Error("Called Setup() on a bar that is already previously setup");
            return;
        }

        if (unit is not PlayerUnit && unit.IsDead)
        {
            ResourcePool.ReturnToPool(this);
            return;
        }

        RestorePose();
        FillImage.FillAmount = WhiteFillImage.FillAmount = HealthRatio(unit);
        _unit = unit;
        _previousDamageTime = 0;
        _trail = default;
        unit.HealthBar = this;
        unit.OnUnitDeath += OnUnitDeath;
        unit.OnHealthDec += OnHealthDec;
        if (!DontMovePosition)
        {
            HealthBarSorter.Instance.RegisterBar(this);
        }
    }

    public bool CustomUpdate()
    {
        if (_unit is not { } unit)
        {
            return false;
        }

        if (!unit.IsAlive())
        {
            HealthBar.SetActive(false);
            ResourcePool.ReturnToPool(this);
            return false;
        }

        var ratio = HealthRatio(unit);
        if (UseWhiteFillEffect)
        {
            _trail.Follow(WhiteFillImage, ratio, WhiteFillSpeed);
        }

        if (unit.IsDead && (!UseWhiteFillEffect || WhiteFillImage.FillAmount <= 0))
        {
            Retire();
            return false;
        }

        FillImage.FillAmount = ratio;
        var isShown = !ShouldHide(unit, ratio) && (DontMovePosition || TryFollow(Anchor));
        HealthBar.SetActive(isShown && (!unit.IsDead || HealthBar.IsActiveSelf));
        return HealthBar.IsActiveSelf;
    }

    public float GetWorldZ() => _unit is PlayerUnit ? PlayerDepth : Anchor.Z;

    public override void OnReturnToPool()
    {
        HealthBarSorter.Instance.OrNull()?.UnregisterBar(this);
        if (_unit.IsAlive())
        {
            _unit.OnUnitDeath -= OnUnitDeath;
            _unit.OnHealthDec -= OnHealthDec;
            _unit.HealthBar = null;
        }

        _unit = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        WhiteFillImage.SetActive(UseWhiteFillEffect);
    }

    private static float HealthRatio(BattleUnit unit) => WhiteFillTrail.Ratio(unit.CurrentHp, unit.GetMaxHp());

    private bool ShouldHide(BattleUnit unit, float ratio) =>
        (unit is not PlayerUnit && Clock.Time - _previousDamageTime > DGlobals.GetGlobals().NoDamageHideDuration)
        || (HideAtFullHp && ratio >= 1);

    private void OnHealthDec(BattleUnit unit, float currentHp)
    {
        HealthBar.SetActive(true);
        _previousDamageTime = Clock.Time;
        _trail.NoteHit(FillImage, WhiteFillImage, WhiteFillDelay);
        if (unit is EnemyUnit)
        {
            Get<Animator>()?.SetTrigger("IsHit");
        }
    }

    private void OnUnitDeath(BattleUnit unit)
    {
        if (!UseWhiteFillEffect)
        {
            Retire();
        }
    }

    /// <summary>The player's bar only hides, because the car may be revived.</summary>
    private void Retire()
    {
        if (_unit is PlayerUnit)
        {
            HealthBar.SetActive(false);
        }
        else
        {
            ResourcePool.ReturnToPool(this);
        }
    }
}
