/*
 * Builds the game-mode page: a scroll list that StatPage.AddTo fills, given the list and the
 * page's animator, before PnlGameMode is attached with the same two.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Home.Garage;
using Velmora.Content.Kit;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home;

internal static class GameModePage
{
    public static UiRect Build() =>
        HomePage
            .Build(
                nameof(PnlGameMode),
                out var animator,
                Wallpaper(),
                ScrollList(out _).Fill(Theme.Margin, 0, Theme.Margin, 0).As(out var scroll)
            )
            .Do(_ => StatPage.AddTo(scroll, animator))
            .With(new PnlGameMode { Animator = animator, ScrollView = scroll });
}
