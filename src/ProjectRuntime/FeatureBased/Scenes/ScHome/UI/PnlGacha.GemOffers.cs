/*
 * Chooses what the two pull buttons offer from the keys and gems the player holds. SetButtonData
 * writes the cost labels and picks a case by the number of keys; the case sets the gacha ids
 * through OfferFirst and OfferSecond and ends in LayOut, which shows the buttons. The ids and the
 * pull count are the fields that the click handlers later pay and pull with.
 */
using ProjectRuntime.Managers;

namespace ProjectRuntime.FeatureBased.Scenes.ScHome.UI;

// A layout of the two buttons that falls back on gems when the keys run out. The game does not use it.
public sealed partial class PnlGacha
{
    public void SetButtonData(string keyItemId, string gemItemId, int gem1PullCost, int gem10PullCost)
    {
        var keys = UserSaveDataManager.Instance.GetUserItemCount(keyItemId);
        var gems = UserSaveDataManager.Instance.GetUserItemCount(gemItemId);
        // The first button is priced in keys from one key on, the second only from two, as a lone
        // key is already taken by the first.
        ShowCosts(firstInKeys: keys >= 1, secondInKeys: keys >= 2);
        Pull1KeyText.Text = "x1";
        Pull1GemText.Text = $"x{gem1PullCost}";
        Pull10GemText.Text = gems >= gem10PullCost ? $"x{gem10PullCost}" : $"x{gems}/{gem1PullCost}";

        if (keys >= 2)
            OfferManyKeys(keys);
        else if (keys == 1)
            OfferLastKey(gems, gem1PullCost, gem10PullCost);
        else
            OfferGems(gems, gem1PullCost, gem10PullCost);
    }

    private void OfferManyKeys(int keys)
    {
        OfferKeys(keys);
        // With ten keys or more only the pull of ten is left; with 2 to 9 the second button spends
        // all of them.
        if (keys >= GearChest.Ten)
            LayOut(first: false, second: true, "More than 10 keys! Show only 1 button");
        else
            LayOut(first: true, second: true, "> 1 and < 10 keys! show both buttons");
    }

    /// <summary>
    /// With costs of 100 and 900, 50 gems leave only the key button, 300 add a single gem pull on
    /// the second button, and 900 turn that into a pull of ten.
    /// </summary>
    private void OfferLastKey(int gems, int gem1PullCost, int gem10PullCost)
    {
        OfferFirst(Chest.Key);
        if (gems < gem1PullCost)
        {
            LayOut(first: true, second: false, "1 key but not enough gems! Only show the key button");
        }
        else if (gems < gem10PullCost)
        {
            OfferSecond(Chest.Gems, 1);
            LayOut(first: true, second: true, "1 key and > 1 gem < 10 gems! Show both buttons");
        }
        else
        {
            OfferSecond(Chest.TenForGems, GearChest.Ten);
            LayOut(first: true, second: true, "1 Key and > 10 gems! Show both buttons");
        }
    }

    /// <summary>
    /// With costs of 100 and 900, both 100 and 500 gems show only the single pull, and 900 only the
    /// pull of ten.
    /// </summary>
    private void OfferGems(int gems, int gem1PullCost, int gem10PullCost)
    {
        OfferFirst(Chest.Gems);
        if (gems < gem1PullCost)
        {
            LayOut(first: false, second: false, "No gems no keys!");
        }
        else if (gems == gem1PullCost)
        {
            LayOut(first: true, second: false, "No keys and only enough for 1 gem roll! Show only gem button");
        }
        else if (gems < gem10PullCost)
        {
            LayOut(first: true, second: false, "No keys but enough for > 1 gem roll!");
        }
        else
        {
            OfferSecond(Chest.TenForGems, GearChest.Ten);
            LayOut(first: false, second: true, "No keys but enough for > 10 gem roll!");
        }
    }

    /// <summary>
    /// Call it after OfferSecond, since the draw text is made from the pull count set there.
    /// OnEndOfAnimation reads Interactable to show the buttons again, so both are set alike.
    /// </summary>
    private void LayOut(bool first, bool second, string reason)
    {
        (Pull1Button.Interactable, Pull10Button.Interactable) = (first, second);
        ShowButtons(first, second);
        RefreshDrawText();
        Log.Info(reason);
    }
}
