/*
 * Spreads one promotion level over a row of star images by giving each star its own share of the
 * steps.
 */
using ProjectRuntime.Core.Solvane;
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>A promotion level as a row of stars, which fill one after another.</summary>
public static class PromotionStars
{
    /// <summary>
    /// The sprite table needs one entry more than this, for the empty star.
    /// </summary>
    public const int StepsPerStar = 6;

    /// <summary>From empty to full.</summary>
    private static readonly string[] s_steps =
    [
        "ui/icons/icon_promotion_star_0.png",
        "ui/icons/icon_promotion_star_1.png",
        "ui/icons/icon_promotion_star_2.png",
        "ui/icons/icon_promotion_star_3.png",
        "ui/icons/icon_promotion_star_4.png",
        "ui/icons/icon_promotion_star_5.png",
        "ui/icons/icon_promotion_star_6.png",
    ];

    public static void Show(IEnumerable<Image> stars, int promotionLevel)
    {
        // Level 8 gives the first star 8, clamped to 6, the second 8 - 6 = 2, and the third -4,
        // clamped to 0.
        foreach (var (i, star) in stars.Index())
            CommonUtil.UpdateSprite(star, s_steps[int.Clamp(promotionLevel - i * StepsPerStar, 0, StepsPerStar)]);
    }
}
