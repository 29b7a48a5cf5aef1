/*
 * Spends shards to raise the selected champion one promotion step at a time, and draws the tab's
 * stars, shard bar and button. At the cap the bar is full and the button hidden; below it the bar
 * compares the owned shards with the price of the next step. The click handler leaves the
 * redrawing to the profile events.
 */
using ProjectRuntime.Core.Solvane;
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// The promotion tab.
public sealed partial class PnlUpgradeChampion
{
    private const string LOC_MAX_PROMOTION = "LOC_PNL_UPGRADECHAMPION_MAXPROMOTION";

    public required SceneObject AscendPanel { get; init; }

    /// <summary>One for each star.</summary>
    public required List<SceneObject> PromotionVfxes { get; init; }
    public required Button AscendButton { get; init; }
    public required List<Image> PromotionStarImages { get; init; }
    public required Slider AscendBarFillSlider { get; init; }
    public required Label PromotionUpgText { get; init; }
    public required Image CarShardImage { get; init; }
    public required SceneObject AscendButtonRedDot { get; init; }
    public required SceneObject AscendTabRedDot { get; init; }

    public void OnAscendButtonClick()
    {
        var champion = Champion;
        ButtonClickSound.Play();
        // Uses the level before the step, so that the effect lands on the star being filled: going
        // from 5 to 6 gives 5 / 6 = 0, the first star, while 6 would already give the second.
        ActivatePromoteVfx(champion.PromotionLevel / PromotionStars.StepsPerStar);
        champion.PromotionCost.Consume();
        Profile.PromoteChampion(champion.Row.Id, 1);
    }

    private void RefreshAscendUI()
    {
        var champion = Champion;
        CommonUtil.UpdateSprite(CarShardImage, DItemList.GetDataById(champion.Row.PromotionShardItem)?.IconPath);
        PromotionStars.Show(PromotionStarImages, champion.PromotionLevel);
        AscendButton.SetActive(!champion.IsAtPromotionCap);
        Prices.Mark(PromotionUpgText, champion.IsAtPromotionCap || champion.CanPromote);
        if (champion.IsAtPromotionCap)
        {
            AscendBarFillSlider.Value = 1;
            PromotionUpgText.Text = Texts[LOC_MAX_PROMOTION];
        }
        else
        {
            var (owned, needed) = (
                Profile.GetUserItemCount(champion.Row.PromotionShardItem),
                champion.PromotionCost.Count
            );
            // Testing for enough first caps the bar at 1 and avoids a division by zero; 5 of 20
            // gives 0.25, where integer division would give 0.
            AscendBarFillSlider.Value = owned >= needed ? 1 : (float)owned / needed;
            PromotionUpgText.Text = $"{NumberText.Count(owned)} / {NumberText.Count(needed)}";
            Offer(AscendButton, champion.CanPromote);
        }

        var next = champion.IsAtPromotionCap ? null : champion.PromotionAt(champion.PromotionLevel + 1);
        RefreshLeftPanel(next?.AttackPerPromote, next?.HealthPerPromote);
    }

    /// <summary>
    /// An index past the last effect falls back to the last one, so the list must not be empty.
    /// </summary>
    private void ActivatePromoteVfx(int starIdx) =>
        PromotionVfxes[int.Min(starIdx, PromotionVfxes.Count - 1)].Restart();
}
