using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Animation;
using Velmora.Engine.Physics;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;

/// <summary>The reticle. The weapons aim at the world point under it, and the enemy under it is outlined.</summary>
public sealed class UICrossHair : Component
{
    private const float AimRange = 500;
    private const float ShakeRandomness = 90;

    /// <summary>The enemy outlined by the last aim; aiming at it again, as most frames do, changes nothing.</summary>
    private EnemyUnit? _outlinedEnemy;
    private BattleUnit? _targetUnit;
    private Animator? _anim;
    private int _shakeCount;

    public required UiRect RectT { get; init; }

    public float ShakeDuration { get; init; } = 0.1f;

    /// <summary>Canvas units.</summary>
    public float ShakeStrength { get; init; } = 10;

    /// <summary>Jolts in one shake.</summary>
    public int ShakeVibrato { get; init; } = 10;
    public bool ShakeFadeOut { get; init; } = true;

    public void EnableShake()
    {
        _anim?.SetBool("IsShooting", true);
        _anim?.SetTrigger("Shoot");
    }

    public void DisableShake() => _anim?.SetBool("IsShooting", false);

    public void SetTarget(BattleUnit unit) => _targetUnit = unit;

    public Vector3 WorldPosition() => WorldPosition(RectT.LocalToScreen(Vector2.Zero));

    /// <summary>The enemy or else the ground under a screen point; the origin where there is only sky.</summary>
    public Vector3 WorldPosition(Vector2 screenPosition)
    {
        var ray = Camera.Main!.ScreenPointToRay(screenPosition);
        if (PhysicsQuery.Raycast(ray, out var hit, AimRange, Layer.Enemy))
        {
            Outline(hit.Collider.Get<EnemyUnit>());
            return hit.Point;
        }

        DisableOutlineMesh();
        var distance = -ray.Origin.Y / ray.Direction.Y;
        return float.IsFinite(distance) && distance > 0 ? ray.Origin + ray.Direction * distance : Vector3.Zero;
    }

    public Vector3 GetRandomPositionAwayFromCrosshairWorldPos(float radius) =>
        WorldPosition() + new Vector3(Rng.Range(-radius, radius), Rng.Range(-radius, radius), 0);

    public void TogglingMeshOutline() => WorldPosition();

    /// <summary>Outlines the enemy's own meshes, and not those of the parts mounted on it.</summary>
    public void EnableOutlineMesh(EnemyUnit enemy)
    {
        foreach (var renderer in enemy.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.GetInParent<EnemyUnit>() == enemy)
            {
                renderer.Material.EnableKeyword(Material.OutlineKeyword);
            }
        }
    }

    public void DisableOutlineMesh()
    {
        if (_outlinedEnemy.IsAlive())
        {
            foreach (var renderer in _outlinedEnemy.GetAllInChildren<MeshRenderer>(includeInactive: true))
            {
                if (renderer.SharedMaterial?.IsKeywordEnabled(Material.OutlineKeyword) == true)
                {
                    renderer.Material.DisableKeyword(Material.OutlineKeyword);
                }
            }
        }

        _outlinedEnemy = null;
    }

    /// <summary>Jolts the reticle about, and then puts it on its target. A new shake replaces a running one.</summary>
    public void Shake() => RunShake(++_shakeCount).Forget();

    protected override void OnCreate() => _anim = GetInChildren<Animator>();

    protected override void OnUpdate() => TogglingMeshOutline();

    private void Outline(EnemyUnit? enemy)
    {
        if (enemy == _outlinedEnemy)
        {
            return;
        }

        DisableOutlineMesh();
        _outlinedEnemy = enemy;
        if (enemy is not null)
        {
            EnableOutlineMesh(enemy);
        }
    }

    private async Task RunShake(int shake)
    {
        var rest = RectT.AnchoredPosition;
        var angle = Rng.Range(0f, 360f);
        for (var jolt = 0; jolt < ShakeVibrato; jolt++)
        {
            angle += 180 + Rng.Range(-ShakeRandomness, ShakeRandomness);
            var (sin, cos) = MathF.SinCos(angle * Scalar.DegToRad);
            var position = rest + new Vector2(cos, sin) * ShakeStrength * (1 - (float)jolt / ShakeVibrato);
            RectT.AnchoredPosition = ShakeFadeOut ? Vector2.Round(position) : position;
            await Wait.Seconds(ShakeDuration / ShakeVibrato, DestroyToken);
            if (shake != _shakeCount)
            {
                return;
            }
        }

        RectT.AnchoredPosition = rest;
        if (_targetUnit.IsAlive())
        {
            AimAt(_targetUnit);
        }
    }

    /// <summary>Puts the reticle over the middle of a unit.</summary>
    public void AimAt(BattleUnit unit) => AimAt((unit.FxCenterAnchorTransform.OrNull() ?? unit.Transform).Position);

    /// <summary>Puts the reticle over a point of the world, as far towards it as a drag could take it.</summary>
    public void AimAt(Vector3 worldPoint) =>
        RectT.AnchoredPosition = KeepInReach(PlayerHudManager.Instance.WorldPositionToUi(worldPoint).AsVector2());

    /// <summary>
    /// The nearest place to an anchored position that the reticle may take: anywhere on the canvas but a strip at its
    /// bottom whose height the globals give. Nor may it pass the canvas's edges by any part of its own size, so that it
    /// is always seen whole: a reticle half off the screen aims at nothing in sight.
    /// </summary>
    public Vector2 KeepInReach(Vector2 anchoredPosition)
    {
        var half = PlayerHudManager.Instance.CanvasRect.Size / 2;
        var lowest = -half.Y * (1 - DGlobals.GetGlobals().MinCrosshairYPerc);
        var inReach = Vector2.Clamp(anchoredPosition, new Vector2(-half.X, lowest), half);

        var room = Vector2.Max(half - RectT.Size / 2, Vector2.Zero);
        return Vector2.Clamp(inReach, -room, room);
    }
}
