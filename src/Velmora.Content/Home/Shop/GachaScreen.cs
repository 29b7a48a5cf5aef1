/*
 * Builds the popup that shows the outcome of a chest pull, with a burst of light, the opening
 * chest, a grid of prizes and buttons to pull again. Build puts both chests in the same place, and
 * the ChestOpening component on the body shows the one that was pulled. PnlGacha sits on the outer
 * box and receives the buttons, labels, sounds and the prize template. Each tile made from that
 * template carries a PrizeDressing, which names and colours it once it starts.
 */
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Home.Popups;
using Velmora.Content.Icons;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Shop;

/// <summary>The chest bursts open, and its prizes spring in below it.</summary>
internal static class GachaScreen
{
    private const float ChestSize = 400;

    public static SceneObject Build()
    {
        var one = new PullAgain(Text("LOC_PNL_SHOP_DRAW1"));
        // The single pull has a fixed caption, whereas this label starts empty and reaches the
        // component as Pull10DrawText. It is caught here because PullAgain keeps no reference to
        // its caption.
        var many = new PullAgain(Text().As(out var manyText));
        // ChestOpening looks for PnlGacha among its parents to learn which chest was pulled, so
        // the body has to stay inside the box that carries that component.
        var body = Box(
                Box(
                        Glow(Theme.Amber.WithAlpha(0.6f), 1000),
                        Rays(Theme.Amber.WithAlpha(0.5f), 1400),
                        GearChest("silver").As(out var standard),
                        GearChest("gold").As(out var golden)
                    )
                    .On(Anchor.Top, y: -520),
                Ribbon(Title("LOC_PNL_GACHA_TITLE"), Theme.Amber).At(Anchor.Top, y: -128),
                Grid(5).Justify(Align.Center).Gap(16).Dock(Anchor.Center, -136, sides: Theme.Margin).As(out var prizes),
                Row(one.Button, many.Button).Gap(32).Justify(Align.Center).Dock(Anchor.Bottom, 312),
                Button(out var ok, "LOC_PNL_REWARDS_OK").Named("OkButton").Width(440).At(Anchor.Bottom, y: 152)
            )
            .Named("Body")
            .Fill()
            .With(new ChestOpening { Standard = standard, Golden = golden });

        // The skip area comes from the rewards popup, so a change to it there shows here too.
        // PullAgain draws the normal key, and both key sprites are passed along so that the
        // component has the premium one at hand as well.
        return Box(Wallpaper(), body, RewardsScreen.SkipArea(out var skip))
            .With(
                new PnlGacha
                {
                    PanelParent = body.Object,
                    RewardFramePrefab = Template.Build(() => Prize().Object).Require<UIRewardFrame>(),
                    RewardContainerRT = prizes,
                    OkButton = ok,
                    SkipAnimationButton = skip,
                    OkButtonSound = Sound.Of(SoundName.ButtonClick),
                    PanelAppearSound = Sound.Of(SoundName.ChestOpen),
                    PressButtonSound = Sound.Of(SoundName.ButtonClick),
                    Pull1Button = one.Button,
                    Pull1GemCost = one.GemCost,
                    Pull1GemText = one.GemText,
                    Pull1KeyCost = one.KeyCost,
                    Pull1KeyText = one.KeyText,
                    Pull10Button = many.Button,
                    Pull10GemCost = many.GemCost,
                    Pull10GemText = many.GemText,
                    Pull10KeyCost = many.KeyCost,
                    Pull10KeyText = many.KeyText,
                    Pull10DrawText = manyText,
                    BasicKeySprite = IconsContent.Get("items/key_normal"),
                    PremiumKeySprite = IconsContent.Get("items/key_premium"),
                }
            )
            .Object;
    }

    /// <summary>It opens on light, where the chests of other rewards show coins.</summary>
    private static UIChest GearChest(string metal)
    {
        // The metal selects two things, the chest itself and its lit picture: "gold" also needs an
        // icon named shop/gold_chest_lit. The sprite replaces the one that Chest gave to the open
        // image.
        var chest = Chest(out _, out var open, ChestSize, metal).At(Anchor.Center);
        open.Sprite = IconsContent.Get($"shop/{metal}_chest_lit");
        // ChestOpening switches one of the chests off whenever it is enabled, so these animators
        // do get disabled. The opening still starts afresh, because it is played from normalized
        // time 0.
        chest.Animator.KeepStateWhenDisabled = true;
        return chest;
    }

    /// <summary>A reward tile with room below it for the prize's name.</summary>
    private static UIRewardFrame Prize()
    {
        // The height of 264 is the tile's 168 plus 96 for the name. The same 96 is kept free at
        // the bottom below, and the name is centred 48 into that strip, so its 80 of height leaves
        // 8 above and below. Change these numbers together.
        var frame = RewardFrame(168).Height(264);
        frame
            .Parent.Transform.Fill(bottom: 96)
            .Holding(
                Rays(Color.White, 320).As(out var shine),
                Paragraph()
                    .FontSize(Theme.CaptionSize)
                    .Outlined()
                    .Top()
                    .Size(164, 80)
                    .On(Anchor.Bottom, y: -48)
                    .As(out var name)
            )
            .With(
                new PrizeDressing
                {
                    Frame = frame,
                    Shine = shine,
                    NameText = name,
                }
            );
        // Holding added the rays after the tile's own parts; as first sibling they lie behind the
        // icon and frame instead of covering them.
        shine.Transform.SetAsFirstSibling();
        return frame;
    }

    private sealed class PullAgain
    {
        public readonly Button Button;
        /// <summary>
        /// These are the whole rows of icon and number, so that a price can be shown or hidden as
        /// one, while the labels below are just the numbers to write.
        /// </summary>
        public readonly SceneObject GemCost,
            KeyCost;
        public readonly Label GemText,
            KeyText;

        /// <summary>
        /// The constructor works through the out parameters and drops the button that the call
        /// returns. Both price rows are built visible inside a button that starts hidden, so
        /// nothing of it shows until the button itself is activated.
        /// </summary>
        public PullAgain(Label text) =>
            Button(
                    out Button,
                    Theme.Green,
                    Column(
                            text.Outlined(),
                            Amount("items/gem", out GemText).AsObject(out GemCost),
                            Amount("items/key_normal", out KeyText).AsObject(out KeyCost)
                        )
                        .Gap(0)
                )
                .Size(400, 152)
                .Hidden();
    }
}
