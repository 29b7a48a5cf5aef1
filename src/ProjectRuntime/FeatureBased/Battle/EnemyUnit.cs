using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Presentation;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Animation;
using Velmora.Engine.Behaviours;
using Velmora.Engine.Navigation;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;

namespace ProjectRuntime.FeatureBased.Battle;

/// <summary>
/// Every enemy: vehicles, drones, bosses and the parts of bosses. <see cref="Setup"/> turns a pooled object into the
/// enemy of one table row, and <see cref="OnReturnToPool"/> leaves nothing of that life for the next.
/// </summary>
public partial class EnemyUnit : BattleUnit
{
    private int _selectedMaterialIndex;

    /// <summary>The unit is one of the spawner's live enemies, and must be counted off exactly once.</summary>
    private bool _isCounted;

    public override string BaseId => EnemyId;
    public override Faction UnitFaction => Faction.Enemy;

    /// <summary>The picture that is mirrored to face a target.</summary>
    public Transform? ImageParent { get; init; }

    /// <summary>The picture is drawn facing left.</summary>
    public bool FlipX { get; init; }

    /// <summary>
    /// Metres that the body reaches from the unit's origin, along the road (X) and across it (Y), as it drives
    /// side-on. Zones keep the whole body inside them by it, and flyers keep apart by it.
    /// </summary>
    public Vector2 BodyReach { get; init; }

    /// <summary>Where shots start.</summary>
    public Transform AttackTransform
    {
        get => field ?? Transform;
        init;
    }
    public float MinModelScaleY { get; init; } = 0.85f;
    public float MaxModelScaleY { get; init; } = 1.15f;
    public float ModelDamagedSmallestScaleMultiplier { get; init; } = 0.5f;

    /// <summary><see cref="Renderers"/> take one of the global enemy materials, at random.</summary>
    public bool IsUsingDifferentMat { get; init; }
    public List<Renderer> Renderers { get; init; } = [];

    /// <summary>Holds one trail for each look of a world; only the current world's is active.</summary>
    public Transform? TrailFxContainer { get; init; }

    public string EnemyId { get; private set; } = "";
    public IReadOnlyList<UnitType> UnitTypeList { get; private set; } = [];
    public int Exp { get; private set; }
    public int Gold { get; private set; }
    public float HPModifier { get; private set; }
    public IReadOnlyList<PowerupDropWithChance> PowerupDrops { get; private set; } = [];
    public string ProjectilePrefab { get; private set; } = "";
    public string OnHitPrefab { get; private set; } = "";
    public float KnockbackForce { get; private set; }
    public float KnockbackDuration { get; private set; }
    public bool PlayerBounce { get; set; }
    public float CollisionDamageModifier { get; set; }
    public int DamageTakenCache { get; set; }
    public Collider HitCollider => field ??= Require<Collider>();

    private EnemyData Row { get; set; } = null!;

    /// <param name="expGained">The experience for the kill; below 0, the row's.</param>
    public void Setup(
        string enemyId,
        float hpModifier,
        float attackModifier,
        float defenseModifier,
        float movementSpeedModifier,
        int expGained
    )
    {
        Row = RequireRow(enemyId);
        TakeIdentity(expGained);
        TakeStats(hpModifier, attackModifier, defenseModifier, movementSpeedModifier);
        TakeTargeting();
        TakeSteering();
        StartLife();
        InitSkills(Row);
        JoinCount();
        if (IsMultipart)
        {
            OnHealthDec += PlayOnHitAnim;
            SpawnAndSetupChildren(
                    this,
                    Row.ListOfEnemyChildrenID,
                    hpModifier,
                    attackModifier,
                    defenseModifier,
                    movementSpeedModifier,
                    expGained
                )
                .Forget();
            Transform.LocalScale = new Vector3(Row.ScaleOfBoss);
        }
        StartAgent();
        ShowWorldTrail();
        // The wave's own bar shows a boss's health.
        if (!IsUnitType(UnitType.BOSS) && !IsBodyPart)
            SetupHealthBar().Forget();
    }

    public bool IsUnitType(UnitType type) => UnitTypeList.Contains(type);

    public bool IsUnitType(IEnumerable<UnitType> types) => types.Any(IsUnitType);

    public void DisableOutlineMesh()
    {
        foreach (var renderer in GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial?.IsKeywordEnabled(Material.OutlineKeyword) == true)
                renderer.Material.DisableKeyword(Material.OutlineKeyword);
        }
    }

    /// <summary>The bar stores itself in <c>HealthBar</c>, unless the unit has died while it was being fetched.</summary>
    public Task SetupHealthBar() => PlayerHudManager.Instance.SpawnHealthBar(this);

    public override void OnReturnToPool()
    {
        ResetAI();
        ResetAnimator();
        OnHealthDec -= PlayOnHitAnim;
        HealthBar.Release();
        HealthBar = null;
        LeaveCount();
        UndoWreck();
        LeaveMainBody();
        ReleaseParts();
        DisableOutlineMesh();
        base.OnReturnToPool();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        FindAnimator();
        Agent = Get<NavAgent>();
        Agent?.Enabled = false;
        FindBehaviourTree();
        PickMaterial();
    }

    private static EnemyData RequireRow(string enemyId) =>
        DEnemy.GetDataById(enemyId) ?? throw new KeyNotFoundException($"Unknown enemy {enemyId}");

    private void PickMaterial()
    {
        var materials = DGlobals.GetGlobals().ListOfEnemyMaterials;
        if (materials.Count == 0)
            return;

        _selectedMaterialIndex = Rng.Range(0, materials.Count);
        if (!IsUsingDifferentMat)
            return;
        foreach (var renderer in Renderers)
            renderer.SharedMaterial = EnemyMaterialPicker.MaterialAt(_selectedMaterialIndex);
    }

    /// <summary>Gives a part or a wreck of this unit the unit's own material.</summary>
    private void ShareMaterialWith(SceneObject other) =>
        other.Get<EnemyMaterialPicker>()?.SetMaterial(_selectedMaterialIndex);

    private void TakeIdentity(int expGained)
    {
        EnemyId = Row.Id;
        UnitTypeList = Row.UnitTypeList;
        IsBoss = IsUnitType(UnitType.BOSS);
        IsMultipart = IsUnitType(UnitType.MULTIPART);
        Exp = expGained >= 0 ? expGained : Row.Exp;
        Gold = Row.Gold;
        PowerupDrops = Row.PowerupDrop;
        ProjectilePrefab = Row.ProjectilePrefab;
        OnHitPrefab = Row.OnHitPrefab;
        PrefabRotation = Row.PrefabRotation;
    }

    private void TakeStats(float hpModifier, float attackModifier, float defenseModifier, float movementSpeedModifier)
    {
        HPModifier = hpModifier;
        BaseHp = MathF.Floor(Row.Hp * hpModifier);
        BaseAttack = Row.Attack * attackModifier;
        BaseDefense = Row.Defense * defenseModifier;
        BaseMovementSpeed = Row.MovementSpeed * movementSpeedModifier;
        BaseRange = Row.Range;
        BaseAttackSpeed = Row.AttackSpeed;
        SightRange = Row.SightRange;
        DamageModifier = Row.DamageModifier;
        KnockbackForce = Row.KnockbackForce;
        KnockbackDuration = Row.KnockbackDuration;
    }

    private void StartLife()
    {
        IsPlayer = IsDead = IsAttacking = IsHitByPlayerUnit = IsVacuum = false;
        DoAfterDeathActivity = true;
        CurrentHp = BaseHp;
        DamageTakenCache = 0;
        VacuumDuration = -1;
        HitCollider.Enabled = true;
        WeakpointVfx?.SetActive(false);
        ShowCarMeshes(true);
        DistanceEmitters.Play(this);
    }

    private void InitSkills(EnemyData row)
    {
        List<EffectData> passives = [];
        foreach (var skillId in row.PassiveSkillIds)
        {
            var skill = DSkill.GetDataById(skillId) ?? throw new KeyNotFoundException($"Unknown skill {skillId}");
            passives.AddRange(DEffect.GetEffectDataList(skill.EffectIds));
        }
        foreach (var effect in passives)
            TryAddEffect(effect);
        KeepWeakpointEffects(passives);
        AddSkillBatch(row.AttachedSkillBatches);
    }

    private void JoinCount()
    {
        _isCounted = true;
        ChangeCount(+1);
    }

    private void LeaveCount()
    {
        if (_isCounted && SpawnManager.Instance.IsAlive())
            ChangeCount(-1);
        _isCounted = false;
    }

    private void ChangeCount(int change)
    {
        SpawnManager.Instance.TotalEnemyCount += change;
        if (IsBoss)
            SpawnManager.Instance.BossEnemyCount += change;
    }

    private void ShowWorldTrail()
    {
        if (TrailFxContainer == null)
            return;

        var look = DWorld.GetDataById(BattleManager.Instance.WorldId)?.RendererDataIndex;
        for (var i = 0; i < TrailFxContainer.ChildCount; i++)
            TrailFxContainer.GetChild(i).Object.SetActive(i == look);
    }
}
