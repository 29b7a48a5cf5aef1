/*
 * Builds the talent tooltip with its unlock button, and the popup for an unlocked building. Both
 * methods lay out their widgets first, catching the ones that change as out variables, and then
 * attach a panel component that receives them. The small cost pill is made by a separate method,
 * which the tooltip passes on as a template.
 */
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;
using Velmora.Content.Kit;
using Velmora.Content.Sounds;
using Velmora.Engine.Ui;
using static Velmora.Content.Home.Garage.GarageParts;
using static Velmora.Content.Kit.Widgets;

namespace Velmora.Content.Home.Garage;

internal static class TalentPopups
{
    /// <summary>
    /// The row of costs starts empty and is handed over together with the template for its entries.
    /// Require asks that template for a UIUnlockCostPrefab, so Cost must keep attaching one.
    /// </summary>
    public static SceneObject Tooltip() =>
        Bubble(
                out var tip,
                Row(Icon(96).As(out var icon), Text().Left().MaxWidth(640).As(out var description)),
                Row().Justify(Align.Center).As(out var costs),
                Button(out var unlock, Theme.Green, Heading("LOC_TALENT_UNLOCK").As(out var unlockText))
                    .Named("UnlockTalentButton"),
                Burst(560).AsObject(out var burst)
            )
            .Gap(Theme.Gap)
            .With(
                new TalentUpgradeTooltip
                {
                    TipRT = tip,
                    ToolTipDescription = description,
                    UnlockCostParent = costs,
                    UnlockCostPrefab = Template.Build(Cost).Require<UIUnlockCostPrefab>(),
                    UnlockTalentButton = unlock,
                    TalentIcon = icon,
                    UnlockButtonText = unlockText,
                    UnableToAffordTextColor = Theme.Red,
                    TalentUpgradeVFX = burst,
                    OnUnlockPressedSound = Sound.Of(SoundName.Unlock),
                }
            )
            .Object;

    /// <summary>
    /// The empty box centred on the rays becomes the TroopContainer, and name and description start
    /// without text. PanelParent is the popup's body, not its whole frame.
    /// </summary>
    public static SceneObject BuildingUnlocked() =>
        Popup(
                "LOC_TALENT_BUILDING_UNLOCKED",
                out var close,
                Box(Rays(Theme.Amber, 480).As(out var rays), Box().At(Anchor.Center).As(out var stage)).Height(400),
                Heading().As(out var name),
                Paragraph().As(out var description)
            )
            .As(out var frame)
            .With(
                new PnlShowBuildingUnlocked
                {
                    PanelParent = frame.Body.Object,
                    FrameBackgroundImage = rays,
                    TroopNameTMP = name,
                    TroopDescTMP = description,
                    TroopContainer = stage,
                    CloseButton = close,
                }
            )
            .Object;

    /// <summary>
    /// Icon and count start blank; the attached component holds both, so each cost can be filled in
    /// through it.
    /// </summary>
    private static SceneObject Cost() =>
        Pill(Icon(56).As(out var icon), Text().Outlined().As(out var count))
            .With(new UIUnlockCostPrefab { CostText = count, ImageIcon = icon })
            .Object;
}
