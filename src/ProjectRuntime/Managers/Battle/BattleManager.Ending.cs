using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Panels;
using ZunRuntime.Application.Manager.Panel;

namespace ProjectRuntime.Managers.Battle;

public sealed partial class BattleManager
{
    /// <summary>Ends the battle as lost or given up. A battle that has already ended stays as it ended.</summary>
    public Task ShowDefeatPanel(BattleResult battleResult) => PauseAndSettle(battleResult);

    /// <summary>Ends the battle as won at once, whatever waves are left.</summary>
    public void ShowVictoryPanel() => PauseAndSettle(BattleResult.Win).Forget();

    private async Task PauseAndSettle(BattleResult result)
    {
        if (BattlePhase == BattlePhase.PostGame)
        {
            return;
        }

        EnterPhase(BattlePhase.PostGame);
        PauseGame(PauseType.PnlPostGame);
        await OpenPostGamePanel(result);
    }

    /// <summary>
    /// The road keeps rolling behind the panel of a battle won in play, but the guns fall silent even with the finger
    /// still down, so that the fanfare is heard over the road and not over the last shots fired at nothing.
    /// </summary>
    private async Task WinBattle()
    {
        BattlePhase = BattlePhase.PostGame;
        MovementJoystick.Instance.OrNull()?.DisableJoyStick();
        var panel = await OpenPostGamePanel(BattleResult.Win);
        await panel.WaitWhilePanelIsAlive();
    }

    private async Task<PnlPostGame> OpenPostGamePanel(BattleResult result)
    {
        var opened = await PanelManager.Instance.ShowAsync<PnlPostGame>(panel =>
        {
            if (this.IsAlive())
            {
                panel.Init(result);
            }
            else
            {
                panel.Close();
            }
        });
        DestroyToken.ThrowIfCancellationRequested();
        StartTutorials(EndOfMissionTutorialControllers);
        return opened;
    }
}
