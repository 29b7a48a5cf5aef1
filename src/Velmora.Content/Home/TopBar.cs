/*
 * Builds the bar along the top of the home screen, with counters for energy, gold and gems and a
 * settings button. Energy shares its place with a talent counter: the two lie on top of each
 * other, each in its own fading group. Build passes both groups to PnlTopHud with the labels and
 * buttons, so that the component can show one or the other. Counter gives all of them the same
 * well, icon and text.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home;

internal static class TopBar
{
    public const float Height = 136;

    public static UiRect Build()
    {
        // The end room of 64 keeps the number clear of the plus badge, which is 56 wide and stands
        // 8 in from the right edge. The whole counter is tappable, and the badge is only a picture
        // on it.
        var energy = Counter("Energy", "items/fuel", out var energyText, endRoom: 64)
            .Holding(
                Stack(Icon("ui/plus", 36)).Background(Skins.Card(Theme.Green, 18)).Size(56).At(Anchor.Right, -8),
                Caption().Tinted(Theme.Bright).Outlined().On(Anchor.Bottom, 10, 0).As(out var timer)
            )
            .Tappable(out var energyButton)
            .Fading(out var energyGroup);
        // Talents start invisible, and energy is the counter on view. Alpha alone would leave the
        // hidden group in the way of the pointer, so BlocksPointer is cleared with it; whoever
        // shows the group has to set both.
        var talents = Counter("Talents", "items/talent", out var talentText).Fading(out var talentGroup);
        (talentGroup.Alpha, talentGroup.BlocksPointer) = (0, false);

        // The panel picture reaches 16 beyond the bar at the top and sides, and it blocks the
        // pointer so that taps between the counters do not reach the page behind. Talents and
        // energy sit in a plain box, where both can fill the same space; as direct children of the
        // row they would stand side by side.
        return Row(
                Picture(Skins.Card(Theme.Panel, 8)).Fill(-16, -16, -16, 0).Blocking(),
                Box(talents.Fill(), energy.Fill()).Height(Theme.TapSize).Grow(1.1f),
                Counter("Gold", "items/gold", out var goldText).Grow(),
                Counter("Gems", "items/gem", out var gemText).Grow(),
                IconButton(out var settings, "home/settings").Named("SettingsButton")
            )
            .Named(nameof(PnlTopHud))
            .Padding(24, 0)
            .Gap(20)
            .Height(Height)
            .Dock(Anchor.Top)
            .With(
                new PnlTopHud
                {
                    GemText = gemText,
                    GoldText = goldText,
                    EnergyCanvasGroup = energyGroup,
                    EnergyButton = energyButton,
                    EnergyText = energyText,
                    TimeToNextEnergyText = timer,
                    TalentPointCanvasGroup = talentGroup,
                    TalentPointText = talentText,
                    SettingsButton = settings,
                    SettingsButtonSound = Sound.Of(SoundName.ButtonClick),
                }
            );
    }

    /// <summary>A plain box, so that a reward flying into it is not laid out.</summary>
    private static UiRect Counter(string name, string icon, out Label amount, float endRoom = 16) =>
        Box(
                Picture(Skins.Well(24)).Fill(32, 14, 0, 14),
                Icon(icon, 84).At(Anchor.Left),
                Text().Outlined().Fill(84, 16, endRoom, 16).As(out amount)
            )
            .Named(name)
            .Height(Theme.TapSize);
}
