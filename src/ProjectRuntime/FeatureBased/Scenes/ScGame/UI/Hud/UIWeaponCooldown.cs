/*
 * Shows a weapon's icon and draws the progress its caller passes in; it keeps no time of its own.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.FeatureBased.Battle.Skills;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Hud;

/// <summary>A weapon's icon under a fill that shrinks as its cooldown runs.</summary>
public sealed class UIWeaponCooldown : Component
{
    public required Image WeaponSkillIcon { get; init; }
    public required Image IconBgImage { get; init; }
    public required Image CooldownFillImage { get; init; }
    public required SceneObject SkillChargeOutlineHighlight { get; init; }
    public Color CooldownFillColor { get; init; }
    public Color DurationFillColor { get; init; }
    public PlayerBaseWeaponSkill? PlayerWeaponSkill { get; set; }

    public void RefreshUI(BackpackStatData weapon) => CommonUtil.UpdateSprite(WeaponSkillIcon, weapon.IconImagePath);

    /// <summary>
    /// Progress runs from 0, a full cover, to 1, no cover: 0.25 leaves a fill of 0.75. The caller
    /// chooses the colour, since the two colour properties are not applied here.
    /// </summary>
    public void UpdateCooldownImage(float progress, Color barColor)
    {
        CooldownFillImage.FillAmount = 1 - progress;
        CooldownFillImage.Color = barColor;
    }

    public void ToggleSkillChargeOutline(bool isShown) => SkillChargeOutlineHighlight.SetActive(isShown);
}
