using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Ui;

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

    /// <summary>A speed that unlocks in a world is earned by clearing the one before it, as the home tabs say.</summary>
    private static void ExplainSpeedLock(int worldNumber)
    {
        var opening = Speeds
            .Select(speed => speed.WorldNumberToUnlock)
            .Where(world => world > worldNumber)
            .DefaultIfEmpty()
            .Min();
        if (opening > 1)
            TooltipManager.Instance.ShowErrorMessage("LOC_PNL_FOOTERMENU_CLEAR_WORLD", opening - 1);
    }

    public void ForceResetGameSpeed() => ChooseSpeed(0);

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
