using ProjectRuntime.Data;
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

    /// <summary>Steps on to the next speed that this world has unlocked, if there is one.</summary>
    public void OnSpeedUpButtonClick()
    {
        var worldNumber = DWorld.GetWorldNumberById(BattleManager.Instance.WorldId);
        for (var step = 1; step <= Speeds.Count; step++)
        {
            var index = (_currentGameSpeedIdx + step) % Speeds.Count;
            if (Speeds[index].WorldNumberToUnlock <= worldNumber)
            {
                ChooseSpeed(index);
                return;
            }
        }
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
