/*
 * Shows the prizes of a pull and lets the player pull again from the same popup. Init records the
 * gacha, picks the key icon and passes the prizes to DisplayRewards, which hides the buttons,
 * shows the frames and lets SetButtonReroll decide what can be repeated. The decision is kept in
 * the buttons' Interactable, and OnEndOfAnimation turns it into visible buttons once the reveal is
 * over. A click goes to PullAgain, which pays, pulls and returns to DisplayRewards, so the cycle
 * goes on while keys last.
 */
using ProjectRuntime.Data;
using ProjectRuntime.Managers;
using Velmora.Engine.Rendering;
using Velmora.Engine.Ui;
using ZunRuntime.Manager.Sound;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

/// <summary>Reveals the prizes of a chest. After a pull paid with keys it offers to spend the remaining ones.</summary>
public sealed partial class PnlGacha : RewardRevealPanel
{
    /// <summary>
    /// What each button pays for and pulls when clicked. OfferFirst and OfferSecond set them, and
    /// the labels have to be brought in line afterwards.
    /// </summary>
    private string _pull1GachaId = "";
    private string _pull10GachaId = "";

    /// <summary>The pulls of the second button.</summary>
    private int _pullCount;

    /// <summary>Raised before the popup closes.</summary>
    public static event Action? OnOkButtonPressed
    {
        // The event is static but its handlers are held by the current runtime, so they are not
        // shared between runtimes.
        add => State.OnOkButtonPressed += value;
        remove => State.OnOkButtonPressed -= value;
    }

    public AudioPlaybackInfo? PressButtonSound { get; init; }
    public required Button Pull1Button { get; init; }
    public required SceneObject Pull1GemCost { get; init; }
    public required Label Pull1GemText { get; init; }
    public required SceneObject Pull1KeyCost { get; init; }
    public required Label Pull1KeyText { get; init; }
    public required Button Pull10Button { get; init; }
    public required SceneObject Pull10GemCost { get; init; }
    public required Label Pull10GemText { get; init; }
    public required SceneObject Pull10KeyCost { get; init; }
    public required Label Pull10KeyText { get; init; }
    public required Label Pull10DrawText { get; init; }
    public required Sprite BasicKeySprite { get; init; }
    public required Sprite PremiumKeySprite { get; init; }

    /// <summary>The gacha whose pull opened the popup.</summary>
    public string ButtonGachaID { get; private set; } = "";

    /// <summary>The chest of the gacha that opened the popup.</summary>
    private GearChest Chest { get; set; } = GearChest.Standard;

    private static LocalizationManager Texts => LocalizationManager.Instance;

    public void Init(IReadOnlyList<ResourceStruct> rewards, string gachaId)
    {
        // Set before DisplayRewards, because SetButtonReroll compares the id with those of the
        // chest. Later pulls in the popup leave it alone, so one opened by a single pull keeps
        // offering by that rule even after a pull of ten.
        ButtonGachaID = gachaId;
        Chest = GearChest.Of(gachaId);
        foreach (var cost in new[] { Pull1KeyCost, Pull10KeyCost })
            cost.GetInChildren<Image>(includeInactive: true)?.Sprite =
                Chest.Type == GachaType.PREMIUM ? PremiumKeySprite : BasicKeySprite;
        ShowCosts(firstInKeys: true, secondInKeys: true);
        DisplayRewards(rewards);
    }

    /// <summary>There is no way back: the next pull opens a new popup.</summary>
    public void DisableForTutorial() => Pull1Button.Enabled = Pull10Button.Enabled = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        Pull1Button.OnClick.Add(OnPull1ButtonClick);
        Pull10Button.OnClick.Add(OnPull10ButtonClick);
        Texts.OnLocalizationChanged += RefreshDrawText;
    }

    protected override void OnDestroy() => Texts.OnLocalizationChanged -= RefreshDrawText;

    protected override void RaiseOkButtonPressed() => State.OnOkButtonPressed?.Invoke();

    protected override void OnEndOfAnimation()
    {
        base.OnEndOfAnimation();
        // DisplayRewards hid both buttons for the reveal; now those that SetButtonReroll found
        // affordable appear.
        ShowButtons(Pull1Button.Interactable, Pull10Button.Interactable);
    }

    private void OnPull1ButtonClick() => PullAgain(_pull1GachaId, pulls: 1, payments: 1);

    /// <summary>
    /// Equal ids mean that the second button repeats the single pull, so its cost is paid once for
    /// each pull: 4 keys give 4 payments and 4 pulls. With a pull of ten the ids differ, and one
    /// payment covers all ten.
    /// </summary>
    private void OnPull10ButtonClick() =>
        PullAgain(_pull10GachaId, _pullCount, payments: _pull10GachaId == _pull1GachaId ? _pullCount : 1);

    private void PullAgain(string gachaId, int pulls, int payments)
    {
        // A click during closing must not take payment for prizes that would no longer be shown.
        if (Closing)
            return;
        PressButtonSound.Play();
        // PullGacha takes no payment itself, so nothing may be drawn before this has succeeded.
        if (!TryPayFor(gachaId, payments))
            return;

        var prizes = PullGacha(gachaId, pulls);
        PanelParent.SetActive(false);
        // Clears the frames of the last pull, which would otherwise stay beside the new ones.
        RewardContainerRT.DestroyChildren();
        DisplayRewards(prizes);
    }

    private void DisplayRewards(IReadOnlyList<ResourceStruct> rewards)
    {
        ShowButtons(first: false, second: false);
        ShowRewardFrames(rewards);
        SetButtonReroll();
    }

    /// <summary>A single key pull can be repeated once or with up to ten keys; a pull of ten only as such.</summary>
    private void SetButtonReroll()
    {
        // Read anew for each reveal, so keys just spent no longer count.
        var keys = Chest.KeysOwned;
        var wasSingle = ButtonGachaID == Chest.Key;
        Pull1Button.Interactable = wasSingle && keys >= 1;
        Pull10Button.Interactable = wasSingle ? keys >= 2 : ButtonGachaID == Chest.TenForKeys && keys >= GearChest.Ten;
        OfferKeys(keys);
    }

    private void OfferKeys(int keys)
    {
        OfferFirst(Chest.Key);
        // With 23 keys this offers one pull of ten, with 4 keys four single pulls. With 0 or 1 the
        // count is set as well, but SetButtonReroll keeps the button unclickable and so hidden.
        OfferSecond(keys >= GearChest.Ten ? Chest.TenForKeys : Chest.Key, int.Min(keys, GearChest.Ten));
        Pull1KeyText.Text = "x1";
        Pull10KeyText.Text = $"x{_pullCount}";
        RefreshDrawText();
    }

    private void OfferFirst(string gachaId) => _pull1GachaId = gachaId;

    private void OfferSecond(string gachaId, int pulls) => (_pull10GachaId, _pullCount) = (gachaId, pulls);

    /// <summary>
    /// Also runs when the language changes, so it takes the count from the field and not from a
    /// caller.
    /// </summary>
    private void RefreshDrawText() =>
        Pull10DrawText.Text =
            _pullCount == GearChest.Ten ? Texts["LOC_PNL_SHOP_DRAW10"] : Texts.Format("LOC_PNL_SHOP_DRAWX", _pullCount);

    private void ShowButtons(bool first, bool second)
    {
        Pull1Button.SetActive(first);
        Pull10Button.SetActive(second);
    }

    /// <summary>
    /// Each button shows exactly one of its two prices, keys or gems.
    /// </summary>
    private void ShowCosts(bool firstInKeys, bool secondInKeys)
    {
        Pull1KeyCost.SetActive(firstInKeys);
        Pull1GemCost.SetActive(!firstInKeys);
        Pull10KeyCost.SetActive(secondInKeys);
        Pull10GemCost.SetActive(!secondInKeys);
    }

    private static EventState State => Runtime.Current.Held(static () => new EventState());

    /// <summary>The handlers of this runtime.</summary>
    private sealed class EventState
    {
        public Action? OnOkButtonPressed;
    }
}
