/*
 * Puts a perk's localized name and description into the labels through SetTexts, which may narrow
 * the box, so Init has to run before Show measures it.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Tooltip;

public sealed class PerkTooltip : BaseTooltip
{
    public const string Address = "TooltipPerk.prefab";

    public required Label PerkNameText { get; init; }
    public required Label PerkDescText { get; init; }

    public void Init(PerkData perk)
    {
        var texts = LocalizationManager.Instance;
        SetTexts(PerkNameText, texts[perk.PerkName], PerkDescText, texts[perk.PerkDescription]);
    }
}
