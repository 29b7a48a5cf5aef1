/*
 * Shows a taken perk as an icon with stars, and opens its tooltip from the button. Both Init and
 * InitHome go through Bind, which stores the perk that PerkId and the tooltip read, so one of them
 * has to run first.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Tooltip;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Cards;

/// <summary>The small card of a perk already taken. A tap shows its tooltip.</summary>
public sealed class UIPerkDisplayFrame : Component
{
    private PerkData _dPerk = null!;

    public required Image IconBgImage { get; init; }
    public required Image IconImage { get; init; }
    public required Image FrameImage { get; init; }
    public required Button Button { get; init; }
    public required List<SceneObject> Stars { get; init; }

    public string PerkId => _dPerk.PerkId;

    public void Init(PerkData perk)
    {
        Bind(perk, perk.Stars);
        CommonUtil.UpdateSprite(IconImage, perk.PerkIconPath);
    }

    /// <summary>The bare form, without frame, stars or icon.</summary>
    public void InitHome(PerkData perk)
    {
        Bind(perk, stars: 0);
        FrameImage.SetActive(false);
    }

    public void ShowEffectTooltip() =>
        TooltipManager.Instance.ShowPerkTooltip(_dPerk, IconBgImage.Rect, TooltipAlignment.TopCenter);

    private void Bind(PerkData perk, int stars)
    {
        _dPerk = perk;
        foreach (var (i, star) in Stars.Index())
        {
            // With 2 stars, indexes 0 and 1 are shown and the rest hidden; 0 hides them all.
            star.SetActive(i < stars);
        }

        // Clearing first keeps a card that is bound again from opening the tooltip twice per tap.
        Button.OnClick.RemoveAll();
        Button.OnClick.Add(ShowEffectTooltip);
    }
}
