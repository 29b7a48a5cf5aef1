using System.Diagnostics;
using Playtest.Campaign;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using Velmora.Engine.Audio;
using Velmora.Testing.Bots;

namespace Playtest.Bench;

/// <summary>
/// The heaviest moment that the campaign plays: the last world's last wave, its boss among its escort, as the
/// campaign's bot meets it. The player has just reached the world, sets off from home as the campaign does, and the
/// waves before the last are wrecked as they come. The bot then fights as in the campaign, but the car's health is kept
/// full, so that the wave is not cut short by a loss.
/// </summary>
internal sealed class FinalWave : IDisposable
{
    /// <summary>Long enough for the boss and its escort to drive into their places.</summary>
    private const float SettlingSeconds = 12;

    private readonly TestGame _game;
    private readonly BattleBot _bot;
    private readonly BattleStock _stock = new();
    private readonly float[] _sound = new float[2 * (int)(AudioClip.SampleRate * TestEngine.FrameSeconds)];
    private readonly MixingThread? _mixing;

    /// <param name="game">A new game, not yet booted.</param>
    /// <param name="attach">Gives the runtime its screen, once the way to the world is behind it.</param>
    /// <param name="asInPlay">
    /// Mixes the sound on a thread of its own and settles at the game's pace, as the simulation of the heavy battle does,
    /// so that the frames timed after it run the code that play would have had optimised by then.
    /// </param>
    public FinalWave(TestGame game, Action? attach = null, bool asInPlay = false)
    {
        _game = game;
        var world = DWorld.GetAllData().Data.Count;
        ArrivingProfile.Load(game, world);
        attach?.Invoke();
        game.DrainsWritesEachStep = false;

        var home = new HomeBot(game);
        game.Boot().TapTitle();
        home.RunErrands();
        home.StartBattle();
        game.RunUntil(() => Battlefield.IsLive && game.Battle.IsSetupComplete);
        game.SkipToWave(game.Battle.TotalWave);

        // The wrecks of the skipped waves have left a stack of power-ups.
        game.Player.InitPlayerWeapon(game.Player.ChampionData.DefaultWeaponId);
        _bot = new BattleBot(game);
        if (asInPlay)
            _mixing = new MixingThread();
        var (start, frames) = (Stopwatch.GetTimestamp(), 0);
        for (var end = Clock.Time + SettlingSeconds; Clock.Time < end && IsLive; )
        {
            PlayFrame();
            var ahead = TimeSpan.FromSeconds(++frames * TestEngine.FrameSeconds) - Stopwatch.GetElapsedTime(start);
            if (asInPlay && ahead > TimeSpan.Zero)
                Thread.Sleep(ahead);
        }
    }

    /// <summary>The wave goes on: the bot has not yet won it.</summary>
    public bool IsLive => Battlefield.IsLive && _game.Battle.CurrentWave == _game.Battle.TotalWave;

    /// <summary>As of the last <see cref="TakeStock"/>.</summary>
    public int LiveEnemies => _stock.Enemies.Count;

    /// <inheritdoc cref="LiveEnemies"/>
    public int LiveEnemyShots => _stock.EnemyShots;

    /// <inheritdoc cref="BattleStock.EnemyShotsFired"/>
    public int EnemyShotsFired => _stock.EnemyShotsFired;

    public int Kills => _game.Battle.MonstersKilled;

    /// <summary>The bosses in play, with the share of their health left, as of the last <see cref="TakeStock"/>.</summary>
    public string Bosses =>
        string.Join(
            ", ",
            _stock.Enemies.Where(enemy => enemy.IsBoss).Select(boss => $"{boss.EnemyId} at {boss.HealthFraction:P0}")
        );

    /// <inheritdoc cref="BattleStock.Take"/>
    public void TakeStock()
    {
        _stock.Take(_game.Battle);
    }

    /// <summary>All of a frame but its drawing: the bot's move, the step and the sound.</summary>
    public void PlayFrame()
    {
        _game.Player.CurrentHp = _game.Player.GetMaxHp();
        _bot.Step();
        if (_mixing != null)
            _mixing.FramePlayed();
        else
            AudioOutput.Render(_sound);
    }

    public void Dispose() => _mixing?.Dispose();
}
