using ProjectRuntime.Managers;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Ui;
using ZunRuntime.Extensions.Click;

namespace ProjectRuntime.FeatureBased.Scenes.ScTitle;

/// <summary>Waits for a tap, then takes a new player into the first battle and anyone else home.</summary>
public sealed class PnlTitle : Component
{
    private const float FadeSeconds = 1;

    /// <summary>Covers the whole screen.</summary>
    public required Button ButtonButton { get; init; }
    public SceneObject? Handpointer { get; init; }

    public Task TapToContinue() => IsReturningPlayer() ? GoHomeAsync() : StartFirstBattleAsync();

    protected override void OnCreate()
    {
        // Opening the settings applies the stored quality and frame rate, which the title should already have.
        _ = SettingsManager.Instance;
        ButtonButton.OnClickAsync(TapToContinue);
    }

    private static bool IsReturningPlayer() =>
        UserSaveDataManager.Instance.GetUserWorldProgress().WorldNumber != 0
        || SettingsManager.Instance.CompletedTutorials.Contains("CombatTutorial");

    private async Task GoHomeAsync()
    {
        await PanelManager.Instance.FadeToBlackAsync(FadeSeconds).WhileAlive(this);
        await SceneManager.Instance.LoadSceneAsync<ScHome.ScHome, object>();
        await PanelManager.Instance.FadeFromBlack(FadeSeconds);
    }

    /// <summary>The battle fades itself in once it is set up.</summary>
    private async Task StartFirstBattleAsync()
    {
        BattleManager.PrepareFreshBattle("WORLD_1");
        await PanelManager.Instance.FadeToBlackAsync(FadeSeconds).WhileAlive(this);
        await SceneManager.Instance.LoadSceneAsync<ScGame.ScGame, object>();
    }
}
