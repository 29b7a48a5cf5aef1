/*
 * Sells pulls from the standard and the golden gear chest. Two tables tie each button to its
 * chest, its labels and, for paid pulls, its pull count; BindChests wires the buttons in them to
 * Buy. Buy takes payment first, then PullGacha draws the prizes, asks for the prize panel and
 * repaints. RefreshUI covers the pity text and both tables, while RefreshFreePulls covers the free
 * buttons alone, so the page's update can repeat it cheaply. Handlers of the static event are kept
 * with the current runtime, not with a page.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

public sealed partial class PnlShop
{
    /// <summary>Raised after the standard chest's paid single pull has been made.</summary>
    public static event Action? OnNormalChestPullButtonPressed
    {
        // An event with its own accessors has no backing delegate to raise, so handlers are stored
        // in State and Buy invokes the delegate there.
        add => State.OnNormalChestPullButtonPressed += value;
        remove => State.OnNormalChestPullButtonPressed -= value;
    }

    public required Button StandardChestFreeButton { get; init; }
    public required Label StandardChestFreeButtonText { get; init; }
    public required SceneObject StandardChestRedDot { get; init; }
    public required Button StandardChestPullButton { get; init; }
    public required SceneObject StandardChestPullGemCost { get; init; }
    public required Label StandardChestPullGemText { get; init; }
    public required SceneObject StandardChestPullKeyCost { get; init; }
    public required Label StandardChestPullKeyText { get; init; }
    public required Button StandardChest10PullButton { get; init; }
    public required SceneObject StandardChest10PullGemCost { get; init; }
    public required Label StandardChest10PullGemText { get; init; }
    public required SceneObject StandardChest10PullKeyCost { get; init; }
    public required Label StandardChest10PullKeyText { get; init; }

    public required Button GoldenChestFreeButton { get; init; }
    public required Label GoldenChestFreeText { get; init; }
    public required SceneObject GoldenChestRedDot { get; init; }
    public required Button GoldenChestPullButton { get; init; }
    public required SceneObject GoldenChestPullGemCost { get; init; }
    public required Label GoldenChestPullGemText { get; init; }
    public required SceneObject GoldenChestPullKeyCost { get; init; }
    public required Label GoldenChestPullKeyText { get; init; }
    public required Button GoldenChest10PullButton { get; init; }
    public required SceneObject GoldenChest10PullGemCost { get; init; }
    public required Label GoldenChest10PullGemText { get; init; }
    public required SceneObject GoldenChest10PullKeyCost { get; init; }
    public required Label GoldenChest10PullKeyText { get; init; }
    public required Label GoldenChestPityText { get; init; }

    public AudioPlaybackInfo? PressButtonSound { get; init; }
    public required Sprite GreenButtonSprite { get; init; }
    public required Sprite GrayButtonSprite { get; init; }

    /// <summary>
    /// Built on first use and then kept, because the init properties it reads are not yet set when
    /// field initialisers run.
    /// </summary>
    private FreePullButton[] FreePulls =>
        field ??= [
            new(GearChest.Standard, StandardChestFreeButton, StandardChestFreeButtonText, StandardChestRedDot),
            new(GearChest.Golden, GoldenChestFreeButton, GoldenChestFreeText, GoldenChestRedDot),
        ];

    /// <summary>
    /// Binding, repainting, look resets and enabling all walk this table, so a paid button left out
    /// of it would get none of them.
    /// </summary>
    private PaidPullButton[] PaidPulls =>
        field ??= [
            new(
                GearChest.Standard,
                1,
                StandardChestPullButton,
                StandardChestPullGemCost,
                StandardChestPullGemText,
                StandardChestPullKeyCost,
                StandardChestPullKeyText
            ),
            new(
                GearChest.Standard,
                GearChest.Ten,
                StandardChest10PullButton,
                StandardChest10PullGemCost,
                StandardChest10PullGemText,
                StandardChest10PullKeyCost,
                StandardChest10PullKeyText
            ),
            new(
                GearChest.Golden,
                1,
                GoldenChestPullButton,
                GoldenChestPullGemCost,
                GoldenChestPullGemText,
                GoldenChestPullKeyCost,
                GoldenChestPullKeyText
            ),
            new(
                GearChest.Golden,
                GearChest.Ten,
                GoldenChest10PullButton,
                GoldenChest10PullGemCost,
                GoldenChest10PullGemText,
                GoldenChest10PullKeyCost,
                GoldenChest10PullKeyText
            ),
        ];

    private IEnumerable<Button> ChestButtons =>
        FreePulls.Select(pull => pull.Button).Concat(PaidPulls.Select(pull => pull.Button));

    /// <summary>
    /// Writes the same flag as EnableOwnControls, so the value lasts only until that next runs.
    /// RefreshUI picks the sprite from Interactable, not from this flag.
    /// </summary>
    public void EnableStandardChestPullButton(bool isEnabled) => StandardChestPullButton.Enabled = isEnabled;

    /// <summary>Makes pulls that are already paid for, and shows their prizes.</summary>
    public List<ResourceStruct> PullGacha(string gachaId, int pulls)
    {
        // The prizes are drawn before the panel is requested, and the same list goes to panel and
        // caller. The panel is not awaited, so the caller need not wait for it to appear.
        var prizes = PnlGacha.PullGacha(gachaId, pulls);
        PanelManager.Instance.ShowAsync<PnlGacha>(panel => panel.Init(prizes, gachaId)).Forget();
        // Comes after the draw so that the pity text reads the save as the draw left it.
        RefreshUI();
        return prizes;
    }

    private void BindChests()
    {
        // The ids are read at the press, not at binding, so a paid button buys under the GachaId
        // it has at that moment.
        foreach (var pull in FreePulls)
            pull.Button.OnClick.Add(() => Buy(pull.Chest.Free, 1));
        foreach (var pull in PaidPulls)
            pull.Button.OnClick.Add(() => Buy(pull.GachaId, pull.Pulls));
    }

    private void Buy(string gachaId, int pulls)
    {
        PressButtonSound.Play();
        if (gachaId == GearChest.PREMIUM_GACHA_ID)
            Log.Info("PULL PREMIUM GEMS!");
        // A refused payment ends the purchase with no prizes and no event. The payment is told
        // only the id, so the price must follow from the id; the pull count matters to the draw
        // alone.
        if (!PnlGacha.TryPayFor(gachaId))
            return;

        PullGacha(gachaId, pulls);
        // Two ids count as the paid single pull. Raised last, so handlers run when the draw is
        // already done.
        if (gachaId is GearChest.NORMAL_GACHA_ID or GearChest.NORMAL_GACHA_KEY_ID)
            State.OnNormalChestPullButtonPressed?.Invoke();
    }

    private void RefreshUI()
    {
        // Null when the save has no record for this gacha; the null is then passed to the format
        // as it is.
        var pity = UserSaveDataManager.Instance.GetUserGacha(GearChest.PREMIUM_GACHA_ID)?.PityCount;
        GoldenChestPityText.Text = LocalizationManager.Instance.Format("LOC_PNL_SHOP_PITY", pity);
        foreach (var pull in PaidPulls)
        {
            // Must precede the sprite choice, which reads Interactable as the refresh leaves it.
            pull.Refresh();
            pull.Button.Image?.Sprite = pull.Button.Interactable ? GreenButtonSprite : GrayButtonSprite;
        }
        RefreshFreePulls();
    }

    private void RefreshFreePulls()
    {
        foreach (var pull in FreePulls)
            pull.Refresh();
    }

    /// <summary>
    /// Reached without a page instance, so handlers can be added before a shop page exists.
    /// </summary>
    private static EventState State => Runtime.Current.Held(static () => new EventState());

    /// <summary>The handlers of this runtime.</summary>
    private sealed class EventState
    {
        public Action? OnNormalChestPullButtonPressed;
    }
}
