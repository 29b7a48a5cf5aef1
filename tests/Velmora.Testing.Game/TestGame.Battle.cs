using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;
using Velmora.Engine.Platform;
using Velmora.Engine.Rendering;

namespace Velmora.Testing;

public sealed partial class TestGame
{
    /// <summary>Where a finger comes down to fire, clear of the HUD's buttons.</summary>
    public static Vector2 Thumb => Screen.Size * new Vector2(0.5f, 0.25f);

    public BattleManager Battle => BattleManager.Instance;

    /// <summary>The enemies that are in play and not dead.</summary>
    public List<EnemyUnit> Enemies => [.. SceneObject.FindAll<EnemyUnit>().Where(enemy => !enemy.IsDead)];

    /// <summary>A player who has done the first lesson, in the first day of a world, before any enemy has come.</summary>
    /// <param name="arrange">Runs before the game reads any table or setting.</param>
    public static TestGame InBattle(string worldId = "WORLD_1", Action<TestGame>? arrange = null, int seed = 1)
    {
        var game = new TestGame(seed);
        arrange?.Invoke(game);
        game.StartBattle(worldId);
        return game;
    }

    /// <summary>A battle at night whose wave never comes, for tests that place their own units.</summary>
    public static TestGame InEmptyBattle(Action<TestGame>? arrange = null, int seed = 1)
    {
        var game = InBattle("WORLD_1", arrange, seed);
        game.RunUntilEmptyNight();
        game.Player.InvulTimer = 0;
        return game;
    }

    public void StartBattle(string worldId)
    {
        SettingsManager.Instance.CompletedTutorials =
        [
            .. SettingsManager.Instance.CompletedTutorials.Union(["CombatTutorial"]),
        ];
        BattleManager.PrepareFreshBattle(worldId);
        LoadBattleScene();
        RunUntil(() => Battle.IsSetupComplete);
    }

    public void LoadBattleScene() => Await(SceneManager.Instance.LoadSceneAsync<ScGame, object>());

    public void RunUntilNight() => RunUntil(() => Battle.BattlePhase == BattlePhase.Night);

    /// <summary>Runs to a night whose wave is held back.</summary>
    public void RunUntilEmptyNight()
    {
        SpawnManager.Instance.PauseEnemySpawning = true;
        RunUntilNight();
    }

    /// <summary>Wrecks each enemy as it comes, until that wave's night has begun or the battle has ended.</summary>
    public void SkipToWave(int wave) =>
        WreckEnemiesUntil(() =>
            !Battlefield.IsLive || (Battle.CurrentWave >= wave && Battle.BattlePhase == BattlePhase.Night)
        );

    public PnlPostGame WinBattle()
    {
        WreckLastEnemy();
        return AwaitResult();
    }

    /// <summary>Wrecks each enemy as it comes, until the battle is won, and leaves its result to arrive.</summary>
    public void WreckLastEnemy() => WreckEnemiesUntil(() => !Battlefield.IsLive);

    public PnlPostGame LoseBattle()
    {
        RunUntilNight();
        Wreck(PlayerUnit.Instance);
        return AwaitResult();
    }

    /// <summary>Runs until the battle's result has dropped into view.</summary>
    public PnlPostGame AwaitResult()
    {
        var panel = AwaitPanel<PnlPostGame>();
        RunUntil(() => CanTap(panel.OkButton));
        RunFor(0.3f);
        return panel;
    }

    /// <summary>
    /// Takes all of a unit's health at once. What the kill pays reaches the save in one write, as it does in play,
    /// where every kill falls within a frame.
    /// </summary>
    public static void Wreck(BattleUnit unit)
    {
        using var kill = SettingsManager.Instance.BeginUnitOfWork();
        while (!unit.IsDead)
            unit.InternalDecHp(Scalar.CeilToInt(unit.GetMaxHp()), isCrit: false, showDamageText: false);
    }

    /// <summary>Drags the pressed finger so that the crosshair lands on a point of the world.</summary>
    /// <summary>Where the middle of what a shot hits on the enemy shows, in pixels.</summary>
    public static Vector2 AimPointOf(EnemyUnit enemy) =>
        Camera.Main!.WorldToScreen(enemy.HitCollider!.Bounds.Center).AsVector2();

    /// <summary>The enemy is alive and on screen, where a player can see it and put the crosshair on it.</summary>
    public static bool IsInView(EnemyUnit enemy) =>
        enemy is { IsDead: false, IsActiveAndEnabled: true }
        && new Rect(Vector2.Zero, Screen.Size).Contains(AimPointOf(enemy));

    public void AimAt(Vector3 worldPoint, int frames = 1)
    {
        var crosshair = ScreenPointOf(PlayerHudManager.Instance.UICrossHair);
        var target = Camera.Main!.WorldToScreen(worldPoint).AsVector2();
        Drag((target - crosshair) / DGlobals.GetGlobals().CrosshairSensitivity, frames);
    }

    public void WreckEnemiesUntil(Func<bool> isDone)
    {
        RunUntil(
            () =>
            {
                if (!isDone())
                    Enemies.ForEach(Wreck);
                return isDone();
            },
            timeoutSeconds: 900
        );
    }
}
