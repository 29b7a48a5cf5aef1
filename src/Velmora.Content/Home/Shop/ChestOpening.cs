using ProjectRuntime.FeatureBased.Scenes.ScGame.UI;
using ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

namespace Velmora.Content.Home.Shop;

/// <summary>Opens the chest that was pulled, each time the prizes of the gacha popup come into view.</summary>
internal sealed class ChestOpening : Component
{
    public required UIChest Standard { get; init; }
    public required UIChest Golden { get; init; }

    protected override void OnEnable()
    {
        var isGolden = GearChest.Of(GetInParent<PnlGacha>()!.ButtonGachaID) == GearChest.Golden;
        Standard.SetActive(!isGolden);
        Golden.SetActive(isGolden);
        (isGolden ? Golden : Standard).Animator.Play(UIChest.CHEST_OPENING, normalizedTime: 0);
    }
}
