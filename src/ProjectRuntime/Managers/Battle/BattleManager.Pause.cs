/*
 * Keeps the battle paused for as long as any reason remains in _pauseType. PauseGame adds a reason
 * and stops the clock; ResumeGame removes one and restarts the clock at GameSpeed only when none
 * is left. Losing the application's focus opens the pause panel through the same path.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using ProjectRuntime.Tutorial;

namespace ProjectRuntime.Managers.Battle;

public sealed partial class BattleManager
{
    private const float FullHealthPercent = 100;

    /// <summary>
    /// One bit per reason: PnlPause with CameraPan is 1 + 32 = 33, and removing PnlPause leaves 32,
    /// which still pauses.
    /// </summary>
    private PauseType _pauseType;

    /// <summary>The reasons that can hold a battle paused. It runs again when the last one is removed.</summary>
    [Flags]
    public enum PauseType
    {
        None = 0,
        PnlPause = 1,
        PnlPerkSelect = 2,
        PnlPostGame = 4,
        PnlRevive = 8,
        PnlTutorial = 16,
        CameraPan = 32,
    }

    /// <summary>The time scale while nothing pauses the battle.</summary>
    public float GameSpeed { get; set; } = 1;

    public bool IsPaused => _pauseType != PauseType.None;

    public void PauseGame(PauseType type)
    {
        _pauseType |= type;
        if (IsPaused)
        {
            MovementJoystick.Instance.OrNull()?.DisableJoyStick();
            Clock.TimeScale = 0;
        }
    }

    public void ResumeGame(PauseType type)
    {
        _pauseType &= ~type;
        if (IsPaused)
        {
            return;
        }

        Clock.TimeScale = GameSpeed;
        // The joystick comes back only while there is still fighting to do; in night phases after
        // CleanupEnemies it stays off.
        if (BattlePhase == BattlePhase.Night && BattleNightPhase <= BattleNightPhase.CleanupEnemies)
        {
            MovementJoystick.Instance.OrNull()?.EnableJoyStick();
        }

        // The player is respawned only if PnlRevive is the last reason to go, because the method
        // returns earlier while another remains.
        if (type == PauseType.PnlRevive)
        {
            Player.Respawn(FullHealthPercent);
        }
    }

    /// <summary>
    /// Drops all reasons at once without the other effects of ResumeGame: the joystick is not
    /// enabled and the player is not respawned.
    /// </summary>
    public void UnPauseAll(bool useGameSpeed)
    {
        _pauseType = PauseType.None;
        Clock.TimeScale = useGameSpeed ? GameSpeed : 1;
    }

    public void SetGameSpeed(float gameSpeed)
    {
        // Stored even while paused, so that ResumeGame applies the new speed later.
        GameSpeed = gameSpeed;
        if (!IsPaused)
        {
            Clock.TimeScale = gameSpeed;
        }
    }

    /// <summary>Pauses behind the pause panel, unless that is already open or on its way, or the battle has ended.</summary>
    public void OpenPausePanel()
    {
        if (BattlePhase == BattlePhase.PostGame || _pauseType.HasFlag(PauseType.PnlPause))
        {
            return;
        }

        // The flag is set before the panel starts to open, which is what turns away a second call
        // in the meantime.
        PauseGame(PauseType.PnlPause);
        PanelManager.Instance.ShowAsync<PnlPause>().Forget();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (
            !hasFocus
            && !IsPaused
            && TutorialController.TutorialsInProgress == 0
            && BattlePhase == BattlePhase.Night
            && PanelManager.Instance.GetPanelInStack<PnlPause>() is null
        )
        {
            OpenPausePanel();
        }
    }

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
        {
            NotificationManager.Instance.ScheduleAllNotification();
        }
    }
}
