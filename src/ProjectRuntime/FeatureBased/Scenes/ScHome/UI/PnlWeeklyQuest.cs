using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Unused: the weekly tab is a second <see cref="PnlDailyQuest"/>.</summary>
public sealed class PnlWeeklyQuest : UiComponent;
