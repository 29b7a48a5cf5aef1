using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Managers.Hud;

namespace Velmora.Testing.Bots;

/// <summary>Plays a battle with one finger and a human's limits: it holds to fire, drags to aim and lifts to dodge.</summary>
public sealed class BattleBot
{
    /// <summary>A battle that lasts longer has stalled.</summary>
    private const float LongestBattleSeconds = 900;

    private readonly TestGame _game;
    private readonly Reflexes _reflexes;
    private readonly Gunner _gunner;
    private readonly Lookout _lookout;
    private readonly List<EnemyUnit> _enemies = [];
    private bool _isFingerDown;
    private float _nextPressTime;
    private float _nextRestTime;

    public BattleBot(TestGame game, Reflexes? reflexes = null)
    {
        _game = game;
        _reflexes = reflexes ?? new();
        _gunner = new(game, _reflexes);
        _lookout = new(game, _reflexes);
        _nextRestTime = Clock.UnscaledTime + _reflexes.SecondsBetweenRests;
    }

    /// <summary>Whether enemies have covered one another on screen.</summary>
    public ScreenCrowding Crowding { get; } = new();

    /// <summary>The share of its health that the car had left at its worst moment so far.</summary>
    public float LowestHealth { get; private set; } = 1;

    private static bool IsFiring => MovementJoystick.Instance.OrNull() is { PlayerTouchingScreen: true };

    /// <summary>
    /// Plays until the battle is decided, and answers whether the game settled it as won. A car wrecked by a shot still
    /// in flight after the last enemy has gone has won, as the result panel says.
    /// </summary>
    /// <exception cref="TimeoutException">The battle has stalled.</exception>
    public bool PlayToTheEnd()
    {
        var deadline = Clock.UnscaledTime + LongestBattleSeconds;
        while (Battlefield.IsLive)
        {
            if (Clock.UnscaledTime > deadline)
                throw new TimeoutException($"{_game.Battle.WorldId} has stalled in wave {_game.Battle.CurrentWave}.");
            if (!_game.FollowTutorial())
                Step();
        }
        Lift(_reflexes.LiftSeconds);
        return _game.AwaitPanel<PnlPostGame>().Result == BattleResult.Win;
    }

    /// <summary>Plays one frame.</summary>
    public void Step()
    {
        if (!Battlefield.IsLive || !_game.Battle.IsSetupComplete)
        {
            _game.Step();
            return;
        }

        LowestHealth = float.Min(LowestHealth, _game.Player.HealthFraction);
        Crowding.Watch();
        _enemies.Clear();
        _game.Battle.UnitContainer.GetAllInChildren(_enemies);
        var isDodgeDue = _reflexes.DodgesOnPurpose && IsDodgeDue();
        if (!_isFingerDown)
            PressWhenReady();
        else if (Clock.UnscaledTime >= _nextRestTime)
            Rest();
        else if (isDodgeDue || !IsFiring)
            Lift(_reflexes.LiftSeconds);
        else
            Aim();
    }

    private bool IsDodgeDue()
    {
        _lookout.Watch(_enemies);
        return _lookout.TakeDueDodge();
    }

    /// <summary>Takes the finger off the screen for a while, if it is on it. That takes a frame, and dodges.</summary>
    private void Lift(float seconds)
    {
        if (!_isFingerDown)
            return;

        _isFingerDown = false;
        _nextPressTime = Clock.UnscaledTime + seconds;
        _game.Release();
    }

    private void Rest()
    {
        Lift(_reflexes.RestSeconds);
        _nextRestTime = _nextPressTime + _reflexes.SecondsBetweenRests;
    }

    private void PressWhenReady()
    {
        _isFingerDown = Clock.UnscaledTime >= _nextPressTime;
        if (_isFingerDown)
            _game.Press(TestGame.Thumb);
        else
            _game.Step();
    }

    private void Aim()
    {
        var crosshair = TestEngine.ScreenPointOf(PlayerHudManager.Instance.UICrossHair);
        _game.Drag(_gunner.Steer(_enemies, crosshair) / DGlobals.GetGlobals().CrosshairSensitivity, frames: 1);
    }
}
