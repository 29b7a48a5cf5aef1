/*
 * Builds the cards that battle panels clone or show: perk and car choices, the tile of a taken
 * perk, and the reveals of an unlocked perk or rig. Each method lays out widgets, catches the
 * parts that matter through out variables and hands them to the component that works the card.
 * Perk and Car start from the same ChoiceFace and add their own extras to the holders it exposes.
 * Four of the builders are registered in BattlePanelsContent under their component's class name,
 * which is how Template finds them again.
 */
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;
using Velmora.Content.Icons;
using Velmora.Content.Kit;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Ui;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Battle.Panels;

/// <summary>The cards of perks, cars and gear. Those that reveal themselves keep their place while hidden.</summary>
internal static class BattleCards
{
    /// <summary>
    /// Length of the star row on both the choice card and the taken perk's tile, and so of the star
    /// lists their components receive.
    /// </summary>
    private const int StarCount = 5;

    /// <summary>The card registered under its class's name, for a panel to clone.</summary>
    public static T Template<T>()
        where T : Component => AssetStore.Peek<SceneObject>(typeof(T).Name).Require<T>();

    public static SceneObject Perk()
    {
        // The face comes first because everything else hangs on it: the rarity goes into its title
        // row, the stars into its icon frame and the badge onto its slot.
        var face = new ChoiceFace();
        var stars = Stars(34);
        // The name in this row grows to take the spare width, so the rarity added after it ends up
        // at the right edge.
        face.Title.Holding(Text().FontSize(Theme.CaptionSize).Outlined().As(out var rarity));
        face.IconFrame.Holding(
            Row(stars).Gap(-4).On(Anchor.Bottom),
            Icon("champions/star_5", 72).On(Anchor.Bottom).AsObject(out var bigStar)
        );
        // The badge and the component go on the slot, outside the face that the pop-in animates,
        // so the badge does not scale along with the face.
        return face
            .Slot.Holding(
                Badge("LOC_PNL_PERK_SELECT_RECOMMENDED", Theme.Green)
                    .On(Anchor.TopRight, -140)
                    .AsObject(out var recommended)
            )
            .With(
                new UIPerkFrame
                {
                    Button = face.Button,
                    ButtonAnimator = face.Animator,
                    ButtonBgImage = face.Background,
                    IconBgImage = face.IconFrame,
                    IconImage = face.Icon,
                    StarBurstEffect = face.Burst,
                    NameText = face.Name,
                    DescriptionText = face.Description,
                    RarityText = rarity,
                    RecommendationObject = recommended,
                    Stars = stars,
                    BigStar = bigStar,
                    ActiveStarSprite = IconsContent.Get("ui/star"),
                    InactiveStarSprite = IconsContent.Get("champions/star_0"),
                }
            )
            .Object;
    }

    public static SceneObject Car()
    {
        var face = new ChoiceFace();
        // The selection frame is the only addition to the shared face. It starts hidden, and the
        // component gets its object to switch it on.
        return face
            .Slot.Holding(Selection().Hidden().AsObject(out var selected))
            .With(
                new UICarFrame
                {
                    Button = face.Button,
                    ButtonAnimator = face.Animator,
                    ButtonBgImage = face.Background,
                    IconBgImage = face.IconFrame,
                    IconImage = face.Icon,
                    StarBurstEffect = face.Burst,
                    NameText = face.Name,
                    DescriptionText = face.Description,
                    SelectedFrame = selected,
                }
            )
            .Object;
    }

    public static SceneObject TakenPerk()
    {
        var stars = Stars(32);
        // The tile is its own icon background, so one image is both the root of the card and
        // IconBgImage. This component takes the stars as scene objects, where UIPerkFrame takes
        // them as images, hence the conversion.
        return RarityFrame(out var icon, 136, Rarity.RARE)
            .As(out var tile)
            .Holding(Selection(Theme.Slate).As(out var frame), Row(stars).Gap(-6).On(Anchor.Bottom, y: 4))
            .Tappable(out var button)
            .With(
                new UIPerkDisplayFrame
                {
                    IconBgImage = tile,
                    IconImage = icon,
                    FrameImage = frame,
                    Button = button,
                    Stars = stars.ConvertAll(star => star.Object),
                }
            )
            .Object;
    }

    public static SceneObject UnlockedPerk()
    {
        var face = Card(
                RarityFrame(out var icon, rarity: Rarity.RARE).AlignSelf(Align.Center),
                Text("LOC_PNL_PERK_UNLOCK_CARD").Outlined().As(out var name),
                Caption().Wrapping().Top().Grow().As(out var description)
            )
            .Fill()
            .Springing(out var animator);
        // The outer box holds the size and the component, while the face inside is what gets
        // animated and handed over as PerkFrame. Hiding the face therefore keeps 272 by 416
        // reserved, and neighbouring cards do not move when it appears.
        return Box(face)
            .Size(272, 416)
            .With(
                new UIPerkUnlockedFrame
                {
                    PerkFrame = face.Object,
                    PerkFrameAnimator = animator,
                    IconImage = icon,
                    NameText = name,
                    DescriptionText = description,
                }
            )
            .Object;
    }

    public static UIRigUnlockedFrame UnlockedRig()
    {
        var face = Column(
                Box(
                        Rays(Theme.Amber.WithAlpha(0.6f), 960),
                        Glow(Theme.Amber, 640),
                        Icon(400).At(Anchor.Center).Animated(Motions.Bob()).As(out var icon)
                    )
                    .Height(560),
                Title().FontSize(80).Tinted(Theme.Amber).As(out var name),
                Paragraph().Outlined().As(out var description)
            )
            .Fill()
            .Springing(out var animator);
        // Adds the component to the finished object and returns the component itself, unlike the
        // other builders, so the caller can use it without looking it up. As with the perk card,
        // the fixed size sits on the box around the face.
        return Box(face)
            .Size(880, 840)
            .Object.Add(
                new UIRigUnlockedFrame
                {
                    RigFrame = face.Object,
                    RigFrameAnimator = animator,
                    IconImage = icon,
                    NameText = name,
                    DescriptionText = description,
                }
            );
    }

    /// <summary>
    /// The list is filled at once, which matters because callers use it twice, for the row and for
    /// the component. A lazy query would create new icons on the second pass, and the component
    /// would then hold stars that are not on the card.
    /// </summary>
    private static List<Image> Stars(float size) =>
        [.. Enumerable.Range(0, StarCount).Select(_ => Icon("ui/star", size))];

    /// <summary>
    /// Plays the pop-in as the controller's only clip. The animator is handed out because the
    /// component of each springing card needs it.
    /// </summary>
    private static UiRect Springing(this UiRect face, out Animator animator) =>
        face.Animated(AnimatorController.Playing(Motions.PopIn()), out animator);

    /// <summary>A wide card to be tapped: a picture at the left, and a name over a description.</summary>
    private sealed class ChoiceFace
    {
        /// <summary>
        /// The root of the card, fixed at 900 by 260. Callers attach their component here, not to
        /// the animated face inside.
        /// </summary>
        public readonly UiRect Slot;
        /// <summary>
        /// The row around the name, not a label, so that a card can put more text beside the name.
        /// </summary>
        public readonly UiRect Title;
        public readonly Button Button;
        public readonly Animator Animator;
        public readonly Image Background;
        public readonly Image IconFrame;
        public readonly Image Icon;
        public readonly Image Burst;
        public readonly Label Name;
        public readonly Label Description;

        /// <summary>
        /// The readonly fields are filled as out arguments, which C# permits only directly in a
        /// constructor. Moving this layout into a helper method or a lambda would not compile.
        /// </summary>
        public ChoiceFace()
        {
            var face = Row(
                    Box(
                            Rays(Color.White.WithAlpha(0.2f), 256).As(out Burst),
                            RarityFrame(out Icon, 168).At(Anchor.Center).As(out IconFrame)
                        )
                        .Size(184),
                    Column(
                            Row(Heading().Left().Grow().As(out Name)).As(out Title),
                            Paragraph().FontSize(36).Left().As(out Description)
                        )
                        .Gap(8)
                        .Grow()
                )
                .Padding(36, 24, 44, 32)
                .Gap(24)
                .Background(IconsContent.Get("frames/card_rare"))
                .Fill()
                .Tappable(out Button)
                .Springing(out Animator);
            // The chain hands out no reference to the background image, so it is looked up on the
            // face once the chain has added it.
            Background = face.Require<Image>();
            Slot = Box(face).Size(900, 260);
        }
    }
}
