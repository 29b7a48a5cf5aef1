using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Audio;
using Velmora.Engine.Input;
using Velmora.Engine.Platform;
using Velmora.Testing;

namespace Playtest.Bench;

/// <summary>
/// A real battle that is kept full. Every kind of armed raider drives and attacks as in a wave, and fires extra shots to make
/// up the number. The player sweeps the field with the gun, and each wreck pays its gold and is replaced.
/// </summary>
internal sealed class HeavyBattle
{
    private const string World = "WORLD_4";
    private const string ExtraShot = "projectiles/enemy_orb.prefab";
    private const int Enemies = 60;
    private const int Shots = 300;

    /// <summary>Kills that come on top of the gun's own, so that the number does not hang on the game's balance.</summary>
    private const int KillsEachSecond = 2;

    /// <summary>Multiplies the raiders' health, so that the gun of a late profile needs a burst for each.</summary>
    private const int Toughness = 40;

    private static readonly string[] s_groundLanes = ["NEAR", "MID", "FAR"];

    private readonly TestGame _game;
    private readonly int _scale;
    private readonly EnemyData[] _kinds;
    private readonly List<EnemyUnit> _enemies = [];
    private readonly List<BaseProjectile> _shots = [];
    private readonly float[] _sound = new float[2 * (int)(AudioClip.SampleRate * TestEngine.FrameSeconds)];
    private int _enemiesSent;
    private int _enemiesComing;
    private int _shotsComing;
    private float _killsDue;

    /// <param name="game">A game that has not yet been in a battle.</param>
    /// <param name="scale">Multiplies the enemies, the shots and the kills.</param>
    public HeavyBattle(TestGame game, int scale)
    {
        (_game, _scale) = (game, scale);
        var zones = TestGame.Shipped<DMovementZone>().Data.Where(zone => zone.WorldId == World);
        game.AddRows(new DMovementZone { Data = [.. zones.Select(zone => zone with { MaxCount = int.MaxValue })] });
        _kinds = [.. DEnemy.GetAllData().Data.Where(IsArmedRaider)];

        game.StartBattle(World);
        game.RunUntilEmptyNight();
        game.Press(TestGame.Thumb);
    }

    /// <summary>As of the last <see cref="TakeStock"/>.</summary>
    public int LiveEnemies => _enemies.Count;

    /// <inheritdoc cref="LiveEnemies"/>
    public int LiveShots => _shots.Count;

    /// <summary>Counts what is in play, before each frame. It is the benchmark's own work, and so is never timed.</summary>
    public void TakeStock()
    {
        if (!Battlefield.IsLive || _game.Battle.BattlePhase != BattlePhase.Night)
            throw new InvalidOperationException("The heavy battle has ended by itself.");

        _enemies.Clear();
        _game.Battle.UnitContainer.GetAllInChildren(_enemies);
        _enemies.RemoveAll(enemy => enemy.IsDead);
        _shots.Clear();
        _game.Battle.ProjectileContainer.GetAllInChildren(_shots);
    }

    /// <summary>All of a frame but its drawing: the spawns, the kills, the step and the sound.</summary>
    public void PlayFrame()
    {
        Kill();
        for (var count = _enemies.Count + _enemiesComing; count < Enemies * _scale; count++)
            SendEnemy().Forget();
        for (var count = _shots.Count + _shotsComing; count < Shots * _scale && _enemies.Count > 0; count++)
            FireShot(_enemies[Rng.Range(0, _enemies.Count)]).Forget();

        _game.Player.CurrentHp = _game.Player.GetMaxHp();
        PointerInput.Move(TestGame.Thumb + Screen.Size * new Vector2(0.2f * MathF.Sin(Clock.Time), 0));
        _game.Step();
        AudioOutput.Render(_sound);
    }

    // In such a crowd a tanker's blast sets off the next one, and the kills would grow far faster than the scale.
    private static bool IsArmedRaider(EnemyData row) =>
        row.Id.StartsWith("MOB_") && row.ToIncludeToHealthBar && row.AttachedSkillBatches.Count > 0;

    private void Kill()
    {
        _killsDue += KillsEachSecond * _scale * TestEngine.FrameSeconds;
        if (_killsDue < 1 || _enemies.Count == 0)
            return;

        _killsDue--;
        TestGame.Wreck(_enemies[0]);
        _enemies.RemoveAt(0);
    }

    private async Task SendEnemy()
    {
        var row = _kinds[_enemiesSent++ % _kinds.Length];
        var flies = row.UnitTypeList.Contains(UnitType.FLYING);
        var lane = flies ? "AIR" : s_groundLanes[Rng.Range(0, s_groundLanes.Length)];
        var entrance = WaitZoneManager.Instance.GetWaitZone($"WAIT_{lane}_{(Rng.Value < 0.5f ? "LEFT" : "RIGHT")}");
        TestGame.AddToWave(row.Hp * Toughness);

        _enemiesComing++;
        var enemy = await SpawnManager.Instance.SpawnEnemy(
            row.Id,
            entrance.GetSpawnPosition(!flies),
            Toughness,
            1,
            1,
            1,
            0
        );
        _enemiesComing--;
        entrance.RegisterEnemy(enemy!, $"MOVE_{lane}");
    }

    private async Task FireShot(EnemyUnit gunner)
    {
        var (from, snapshot) = (gunner.Transform.Position.WithY(1), gunner.GenerateSnapshot());
        _shotsComing++;
        var shot = await Battlefield.FetchAsync<EnemyProjectile>(ExtraShot, _game.Battle);
        _shotsComing--;

        var aim = Quaternion.Euler(0, Rng.Range(-30f, 30f), 0) * (_game.Player.Transform.Position - from).WithY(0);
        shot!.PlaceInBattle(from);
        shot.Init(snapshot, damage: 10, onHitVfx: "", speed: 14, despawnDistance: Rng.Range(16f, 40f), aim.Normalized);
    }
}
