using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Battle.Collectables;
using ProjectRuntime.FeatureBased.Battle.Projectiles;
using ProjectRuntime.FeatureBased.Scenes.ScGame;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Audio;
using Velmora.Engine.Input;
using Velmora.Engine.Platform;

namespace Playtest.Bench;

/// <summary>
/// A real battle that is kept full. Every kind of armed raider drives and fires its own skills as in a wave, while the
/// player holds the trigger and sweeps the field. Each wreck pays its gold, drops what it drops for the car to pick up,
/// and is replaced as a wave sends: a wait zone takes the next enemy only once it is empty.
/// </summary>
/// <remarks>
/// Tankers are left out. In the campaign's waves, with each zone at its count, a tanker's blast wrecks one raider on
/// average and seldom more than two; in this crowd, many times a wave's in the same zones, it wrecks ten, and about
/// thirty at four times the crowd, and sets off the next tanker, so that blasts and the refills after them would make
/// up most of the battle.
/// </remarks>
internal sealed class HeavyBattle
{
    private const string World = "WORLD_4";
    private const int Enemies = 60;

    private static readonly string[] s_groundLanes = ["NEAR", "MID", "FAR"];
    private static readonly string[] s_sides = ["LEFT", "RIGHT"];

    private readonly TestGame _game;
    private readonly int _scale;
    private readonly EnemyData[] _kinds;

    private readonly BattleStock _stock = new();
    private readonly List<Collectable> _drops = [];
    private readonly HashSet<Collectable> _flying = [];
    private readonly float[] _sound = new float[2 * (int)(AudioClip.SampleRate * TestEngine.FrameSeconds)];
    private readonly MixingThread? _mixing;
    private int _enemiesSent;
    private int _enemiesComing;

    /// <summary>The kind that is sent next, chosen once it is due and kept until a wait zone is free for it.</summary>
    private EnemyData? _nextKind;

    /// <summary>Wait zones with an enemy on its way there, which counts as one already waiting.</summary>
    private readonly HashSet<WaitZone> _filling = [];

    /// <param name="game">A game that has not yet been in a battle.</param>
    /// <param name="scale">Multiplies the enemies.</param>
    /// <param name="mixing">Mixes the sound apart from the frame; without it, the frame mixes it too.</param>
    public HeavyBattle(TestGame game, int scale, MixingThread? mixing = null)
    {
        (_game, _scale, _mixing) = (game, scale, mixing);
        var zones = TestGame.Shipped<DMovementZone>().Data.Where(zone => zone.WorldId == World);
        game.AddRows(new DMovementZone { Data = [.. zones.Select(zone => zone with { MaxCount = int.MaxValue })] });
        _kinds = [.. DEnemy.GetAllData().Data.Where(IsArmedRaider)];

        game.StartBattle(World);
        game.RunUntilEmptyNight();
        game.Press(TestGame.Thumb);
        StartingKills = game.Battle.MonstersKilled;
    }

    /// <summary>As of the last <see cref="TakeStock"/>.</summary>
    public int LiveEnemies => _stock.Enemies.Count;

    /// <inheritdoc cref="LiveEnemies"/>
    public int LiveShots => _stock.Shots;

    /// <summary>Of the <see cref="LiveShots"/>, those that the enemies fired.</summary>
    public int LiveEnemyShots => _stock.EnemyShots;

    /// <inheritdoc cref="BattleStock.EnemyShotsFired"/>
    public int EnemyShotsFired => _stock.EnemyShotsFired;

    /// <summary>Things dropped by the dead that the car has picked up, as seen by <see cref="TakeStock"/>.</summary>
    public int PickUps { get; private set; }

    public int Kills => _game.Battle.MonstersKilled - StartingKills;

    private int StartingKills { get; }

    /// <summary>Counts what is in play, before each frame. It is the benchmark's own work, and so is never timed.</summary>
    public void TakeStock()
    {
        if (!Battlefield.IsLive || _game.Battle.BattlePhase != BattlePhase.Night)
            throw new InvalidOperationException("The heavy battle has ended by itself.");

        _stock.Take(_game.Battle);
        CountPickUps();
    }

    /// <summary>All of a frame but its drawing: the reinforcements, the step and the sound's mix, or its hand-over.</summary>
    public void PlayFrame()
    {
        for (var count = _stock.Enemies.Count + _enemiesComing; count < Enemies * _scale; count++)
        {
            _nextKind ??= _kinds[_enemiesSent++ % _kinds.Length];
            if (FreeEntranceFor(_nextKind) is not { } entrance)
                break;
            SendEnemy(_nextKind, entrance).Forget();
            _nextKind = null;
        }

        _game.Player.CurrentHp = _game.Player.GetMaxHp();
        PointerInput.Move(TestGame.Thumb + Screen.Size * new Vector2(0.2f * MathF.Sin(Clock.Time), 0));
        _game.Step();
        if (_mixing != null)
            _mixing.FramePlayed();
        else
            AudioOutput.Render(_sound);
    }

    private static bool IsArmedRaider(EnemyData row) =>
        row.Id.StartsWith("MOB_") && row.ToIncludeToHealthBar && row.AttachedSkillBatches.Count > 0;

    /// <summary>A drop is picked up when it sets off toward the car.</summary>
    private void CountPickUps()
    {
        _drops.Clear();
        _game.Battle.PowerupContainer.GetAllInChildren(_drops);
        _flying.RemoveWhere(drop => !drop.IsActiveAndEnabled || !drop.IsGettingCollected);
        foreach (var drop in _drops)
        {
            if (drop.IsActiveAndEnabled && drop.IsGettingCollected && _flying.Add(drop))
                PickUps++;
        }
    }

    /// <summary>
    /// A wait zone of the kind's lanes, taken from a random one on, that no enemy waits in or is on its way to: a group of
    /// a wave sends its next entry only once its wait zone is empty.
    /// </summary>
    private (WaitZone Zone, string Lane)? FreeEntranceFor(EnemyData row)
    {
        string[] lanes = row.UnitTypeList.Contains(UnitType.FLYING) ? ["AIR"] : s_groundLanes;
        var entrances = lanes.Length * s_sides.Length;
        var first = Rng.Range(0, entrances);
        for (var i = 0; i < entrances; i++)
        {
            var pick = (first + i) % entrances;
            var lane = lanes[pick / s_sides.Length];
            var zone = WaitZoneManager.Instance.GetWaitZone($"WAIT_{lane}_{s_sides[pick % s_sides.Length]}");
            if (zone.IsEmpty() && !_filling.Contains(zone))
                return (zone, lane);
        }
        return null;
    }

    private async Task SendEnemy(EnemyData row, (WaitZone Zone, string Lane) entrance)
    {
        var flies = row.UnitTypeList.Contains(UnitType.FLYING);
        TestGame.AddToWave(row.Hp);

        _enemiesComing++;
        _filling.Add(entrance.Zone);
        var enemy = await SpawnManager.Instance.SpawnEnemy(
            row.Id,
            entrance.Zone.GetSpawnPosition(!flies),
            1,
            1,
            1,
            1,
            0
        );
        _enemiesComing--;
        _filling.Remove(entrance.Zone);
        entrance.Zone.RegisterEnemy(enemy!, $"MOVE_{entrance.Lane}");
    }
}
