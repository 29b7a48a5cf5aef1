using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Icons;
using Velmora.Content.Kit;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Rewards;

/// <summary>The widgets that the reward screens share.</summary>
internal static class RewardKit
{
    /// <summary>For a popup that holds a list.</summary>
    public const float WideWindow = 1016;

    public static Sprite CurrentTabSprite => Skins.Card(Theme.Amber, 26);

    public static Sprite TabSprite => Skins.Card(Theme.Raised, 26);

    public static ScreenFrame Widened(this ScreenFrame popup) =>
        popup.Do(_ => popup.Body.Width(WideWindow).Padding(32, 96, 32, 36));

    /// <summary>A tab whose panel swaps its sprite.</summary>
    public static UiRect SpriteTab(string text, out Button button, out SceneObject redDot, bool isCurrent = false) =>
        Stack(Text(text).Outlined())
            .Named("Tab")
            .Background(isCurrent ? CurrentTabSprite : TabSprite)
            .Padding(10, 0)
            .Height(Theme.TapSize)
            .Tappable(out button)
            // Within the tab's own corner: tabs stand close in a strip, and the next one would cover a dot that stood out.
            .Holding(RedDot().On(Anchor.TopRight, -26, -10).Hidden().AsObject(out redDot))
            .Do(tab => tab.Require<Button>().Interactable = !isCurrent);

    public static UiRect CountedBar(out Slider bar, out Label count, Color? color = null) =>
        SliderBar(out bar, color).Holding(Text().FontSize(Theme.CaptionSize).Outlined().Fill().As(out count)).Rect;

    /// <summary>A hollow that code fills with reward tiles.</summary>
    public static UiRect RewardWell(out UiRect tiles) =>
        Well(Row().Named("Rewards").Justify(Align.Center).Height(176).As(out tiles));

    /// <summary>Chests at even steps along a bar, the last at its end.</summary>
    public static UiRect ChestTrack(string icon, out Slider bar, out List<UIChest> chests)
    {
        string[] metals = ["bronze", "bronze", "silver", "silver", "gold"];
        chests = [.. metals.Select(metal => Chest(116, metal).On(Anchor.Left, y: 8))];
        foreach (var (i, chest) in chests.Index())
            chest.Rect.AnchorMin = chest.Rect.AnchorMax = new((i + 1f) / metals.Length, 0.5f);

        return Box(
                Box([SliderBar(out bar, Theme.Amber, 36).Dock(Anchor.Center), .. chests]).Fill(80, 0, 88, 24),
                Icon(icon, 104).At(Anchor.Left, 16, 12)
            )
            .Named("ChestTrack")
            .Height(200);
    }

    public static UIRewardClaimButton ClaimTile(float size) =>
        Box(
                RewardFrame(size).At(Anchor.Center).As(out var frame),
                Stack(Icon("ui/check", size * 0.55f))
                    .Named("Claimed")
                    .Background(Skins.Rounded(size * 0.18f), Theme.Ink.WithAlpha(0.6f))
                    .Fill(2)
                    .AsObject(out var claimed),
                Icon("ui/lock", 52).On(Anchor.TopLeft, 12, -12).AsObject(out var locked)
            )
            .Named("ClaimTile")
            .Size(size)
            .Tappable(out var button)
            .Object.Add(
                new UIRewardClaimButton
                {
                    Button = button,
                    RewardFrame = frame,
                    ClaimedIcon = claimed,
                    LockedIcon = locked,
                }
            );

    /// <summary>The title's car, 760 wide before it is scaled, standing on its bottom edge.</summary>
    public static UiRect Car()
    {
        return Box(Art("gun", 20, 392).Rotated(18), Art("car", 0, 198), Art("wheel", -183, 88), Art("wheel", 211, 88))
            .Named("Car")
            .Size(0);

        static Image Art(string name, float x, float y) =>
            Picture(IconsContent.Get($"title/{name}")).On(Anchor.Bottom, x, y);
    }

    public static T Prefab<T>(Func<T> build)
        where T : Component => Template.Build(() => build().Object).Require<T>();
}
