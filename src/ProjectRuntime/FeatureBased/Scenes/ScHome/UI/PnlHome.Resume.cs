using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using ZunRuntime.Application.Manager.Panel;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// The offer to take up a battle that was left unfinished.
public sealed partial class PnlHome
{
    /// <summary>Ends when the player has answered, or at once when there is nothing to resume.</summary>
    public async Task PromptToResumeBattle()
    {
        var record = SettingsManager.Instance.BattleSaveData;
        if (record.BattleSaveDataVersion != BattleSaveData.VERSION || DWorld.GetDataById(record.MissionId) is null)
            return;
        var prompt = await PanelManager.Instance.ShowAsync<PnlBattleResume>(panel =>
            panel.Init(OnResumeBattleYes, OnResumeBattleNo)
        );
        await prompt.WaitWhilePanelIsAlive();
    }

    public void OnResumeBattleYes()
    {
        if (IsLeavingScene)
            return;
        BattleManager.PrepareResumedBattle(SettingsManager.Instance.BattleSaveData);
        LeaveForBattle();
    }

    public void OnResumeBattleNo() => BattleManager.ClearBattleResumeSaveData();
}
