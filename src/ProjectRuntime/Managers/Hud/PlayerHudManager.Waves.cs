/*
 * Shows how far the battle has come: a counter and slider fed by the battle's wave event, and a
 * strip of nodes for its waves. InitWaveProgressUI has to build the strip before the two toggle
 * methods can tick anything, since they reach the nodes through _uiWaveNodes.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;
using ProjectRuntime.Managers.Battle;
using Velmora.Engine.Ui;

namespace ProjectRuntime.Managers.Hud;

public sealed partial class PlayerHudManager
{
    public const string WaveNodeAddress = "UI/uiwavenode.prefab";

    /// <summary>
    /// Nodes by wave number, counted from 1. Numbers may be missing, so a lookup must allow for no
    /// node.
    /// </summary>
    private readonly Dictionary<int, UIWaveNode> _uiWaveNodes = [];

    /// <summary>The wave last announced; the same number again, as a change of language sends, is no new wave.</summary>
    private int _waveShown;

    /// <summary>The text key, or else the format, of the wave counter.</summary>
    public string WaveXOfYText { get; init; } = "Wave {0} / {1}";

    // Formats for a line of text about the wave's objective, which no win condition shows so far.
    public string WaveText { get; init; } = "Wave {0} / {1}";
    public string KillAllEnemiesText { get; init; } = "Kill All Enemies: {0}";
    public string SurviveForText { get; init; } = "Survive {0}";
    public string RemainingEnemiesText { get; init; } = "Remaining Enemies: {0}";

    public required Slider WaveDisplaySlider { get; init; }
    public required Label WaveDisplayText { get; init; }

    /// <summary>The strip of wave nodes.</summary>
    public required SceneObject EndWaveUIParent { get; init; }
    public required SceneObject BossSkullImage { get; init; }

    public static bool WaveSpawnDataHasBoss(List<WaveSpawnData> waveSpawnDataList) =>
        BattleManager.HasBoss(waveSpawnDataList);

    public void InitWaveProgressUI()
    {
        _uiWaveNodes.Clear();
        var battle = BattleManager.Instance;
        for (var wave = 1; wave <= battle.TotalWave; wave++)
        {
            // A wave without spawn data gets no node, nor does one whose prefab lacks the
            // UIWaveNode component.
            if (
                battle.AllWaveSpawnData.TryGetValue(wave, out var groups)
                && CommonUtil.InstantiatePrefab(WaveNodeAddress, EndWaveUIParent.Transform).Get<UIWaveNode>()
                    is { } node
            )
            {
                // A connector leads on to the next node, so the last wave has none: of 5 waves,
                // the first 4 carry one.
                node.Init(showConnector: wave != battle.TotalWave, showBossSkull: WaveSpawnDataHasBoss(groups));
                _uiWaveNodes[wave] = node;
            }
        }
    }

    public void ToggleUICompletedWaveFromSaveFile()
    {
        foreach (var (wave, node) in _uiWaveNodes)
        {
            // The current wave is still to be fought: on wave 4, nodes 1 to 3 are ticked and 4 is
            // not.
            node.ShowWaveTick(wave < BattleManager.Instance.CurrentWave);
        }
    }

    public void ToggleEndWaveUI(bool toggle)
    {
        // The wave just ended gets its tick before the strip appears. Hiding the strip leaves the
        // ticks as they are.
        if (toggle)
        {
            _uiWaveNodes.GetValueOrDefault(BattleManager.Instance.CurrentWave)?.ShowWaveTick(true);
        }

        EndWaveUIParent.SetActive(toggle);
    }

    private void OnWaveNumberChanged(int currentWave, int totalWave)
    {
        WaveDisplayText.Text = LocalizationManager.Instance.Format(WaveXOfYText, currentWave, totalWave);
        WaveDisplaySlider.Value = WhiteFillTrail.Ratio(currentWave, totalWave);
        // _waveShown starts at 0 and waves at 1, so the first announcement fills the bar too. A
        // repeated number leaves the bar at the damage it shows.
        if (currentWave != _waveShown)
            ShowComingWaveAtFullStrength();
        _waveShown = currentWave;
    }
}
