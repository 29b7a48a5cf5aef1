using Velmora.Content.Kit;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Rewards;

/// <summary>Six days in a grid over a wide seventh, with the lists that a panel wires to them.</summary>
internal sealed class WeekOfRewards
{
    private const float DayHeight = 296;

    /// <param name="ornaments">Pinned to the seventh day, behind its rewards.</param>
    public WeekOfRewards(params Component[] ornaments) =>
        Root = Column(
                Grid(3, Enumerable.Range(1, 6).Select(day => Day(day, Theme.Raised)).ToList()).Gap(24),
                Day(
                    7,
                    Color.Lerp(Theme.Purple, Theme.Panel, 0.35f),
                    [Box(Rays(Theme.Amber.WithAlpha(0.6f), 800).Shifted(0, -16)).Fill(6).Clipped(), .. ornaments]
                )
            )
            .Named("Week")
            .Gap(24);

    public static Color ClaimedTint { get; } = Color.Hex("#70769A");

    public UiRect Root { get; }
    public List<Button> Buttons { get; } = [];
    public List<UiRect> Containers { get; } = [];
    public List<SceneObject> Markers { get; } = [];
    public List<SceneObject> Ticks { get; } = [];

    private UiRect Day(int day, Color color, params Component[] ornaments)
    {
        var marker = Box(
                Glow(Theme.Green.WithAlpha(0.7f), 280).Shifted(0, -16),
                Selection(Theme.Green),
                // The tag hangs below the card, and a tap on any of it claims the day as a tap on the card does.
                Badge("LOC_QUEST_CLAIM", Theme.Green).On(Anchor.Bottom, y: 6).Blocking().Animated(Motions.Pulse())
            )
            .Named("Marker")
            .Fill();
        var card = Box([
                .. ornaments,
                marker,
                Text($"LOC_DAY_{day}").Outlined().Height(56).Dock(Anchor.Top, 12, sides: 16),
                Row().Named("Rewards").Justify(Align.Center).Fill(8, 68, 8, 36).As(out var rewards),
                Icon("ui/check", 112).At(Anchor.Center, y: -16).AsObject(out var tick),
            ])
            .Named($"Day{day}")
            .Background(Skins.Card(color))
            .Height(DayHeight)
            .Tappable(out var button);
        Buttons.Add(button);
        Containers.Add(rewards);
        Markers.Add(marker.Object);
        Ticks.Add(tick);
        return card;
    }
}
