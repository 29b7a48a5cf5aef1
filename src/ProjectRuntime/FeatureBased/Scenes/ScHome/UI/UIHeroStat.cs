using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A stat, alone or with what an upgrade would make of it.</summary>
public sealed class UIHeroStat : UiComponent
{
    public required Label StatText { get; init; }

    public void Init(float beforeStat) => StatText.Text = $"{beforeStat}";

    public void Init(float beforeStat, float afterStat) =>
        StatText.Text = $"{beforeStat} <color=\"green\">>> {afterStat}";
}
