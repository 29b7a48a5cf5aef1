using ProjectRuntime.Data;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>The last row of a season that ends with its last level.</summary>
public sealed class UIBattlepassEndFrame : UiComponent
{
    private BattlepassLevelData _dBattlepassLevel = new();

    /// <summary>The last stretch of the progress line.</summary>
    public required SceneObject TopBar { get; init; }

    public void Init(int score, BattlepassLevelData lastLevel)
    {
        _dBattlepassLevel = lastLevel;
        RefreshUI(score);
    }

    public void RefreshUI(int score) => TopBar.SetActive(score >= _dBattlepassLevel.ScoreRequired);
}
