using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers.Battle;
using ProjectRuntime.Tutorial;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions;

namespace ProjectRuntime.Managers.Hud;

public sealed partial class PlayerHudManager
{
    private int _currentGameSpeedIdx;

    public required Button PauseButton { get; init; }
    public required Button SpeedUpButton { get; init; }
    public required Label SpeedUpButtonText { get; init; }

    private static IReadOnlyList<GameSpeedUpStruct> Speeds => DGlobals.GetGlobals().GameSpeedUpStructs;

    public void ShowPauseButton(bool show) => PauseButton.SetActive(show);

    public void EnablePauseButton(bool isEnabled) => PauseButton.Enabled = isEnabled;

    public void PauseButtonClick()
    {
        if (BattleManager.Instance.IsSetupComplete)
        {
            BattleManager.Instance.OpenPausePanel();
        }
    }

    public void SetupSpeedButton()
    {
        var stored = SettingsManager.Instance.GameSpeedIdx;
        if (stored >= 0 && stored < Speeds.Count)
        {
            ApplySpeed(stored);
        }
        else
        {
            ForceResetGameSpeed();
        }
    }

    /// <summary>
    /// Steps on to the next speed that this world has unlocked. When there is none but the current one, says which
    /// world opens the next.
    /// </summary>
    public void OnSpeedUpButtonClick()
    {
        var worldNumber = DWorld.GetWorldNumberById(BattleManager.Instance.WorldId);
        for (var step = 1; step < Speeds.Count; step++)
        {
            var index = (_currentGameSpeedIdx + step) % Speeds.Count;
            if (Speeds[index].WorldNumberToUnlock <= worldNumber)
            {
                ChooseSpeed(index);
                return;
            }
        }
        ExplainSpeedLock(worldNumber);
    }

    /// <summary>
    /// A speed that unlocks in a world is earned by clearing the one before it. The toast names the speed, so that it
    /// does not read as one of the home tabs' locks.
    /// </summary>
    private static void ExplainSpeedLock(int worldNumber)
    {
        var opening = Speeds
            .Select(speed => speed.WorldNumberToUnlock)
            .Where(world => world > worldNumber)
            .DefaultIfEmpty()
            .Min();
        if (opening > 1)
            TooltipManager.Instance.ShowErrorMessage(
                "LOC_HUD_SPEED_LOCKED",
                opening - 1,
                Speeds.First(speed => speed.WorldNumberToUnlock == opening).SpeedValue
            );
    }

    public void ForceResetGameSpeed() => ChooseSpeed(0);

    /// <summary>
    /// A lesson asks for a touch anywhere on the road, and the speed button in its corner would take that touch for a
    /// speed that may still be locked. While one runs, the button lets touches through.
    /// </summary>
    private void LetTouchesThroughSpeedButtonDuringLessons(string _ = "") =>
        SpeedUpButton.Object.FGetComp<CanvasGroup>().BlocksPointer = TutorialController.TutorialsInProgress == 0;

    private void ChooseSpeed(int index)
    {
        ApplySpeed(index);
        SettingsManager.Instance.GameSpeedIdx = index;
    }

    private void ApplySpeed(int index)
    {
        _currentGameSpeedIdx = index;
        BattleManager.Instance.SetGameSpeed(Speeds[index].SpeedValue);
        SpeedUpButtonText.Text = $"{Speeds[index].SpeedValue}x";
    }
}
