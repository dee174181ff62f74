/*
 * Turns the name of a paid product into goods, then tells the buyer's code and the analytics.
 * ProcessPurchase calls OnPurchaseSuccess and flushes the preferences afterwards, so what is
 * written here is in place before that flush. The pass becomes a saved flag, most other products
 * are queued with RewardManager, and the self-granting ones are left to the success action. Clear
 * comes last, because the success action is still needed until then.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Rewards;

// What a paid product gives, by its name.
public sealed partial class PurchaseManager
{
    // The feature that sells one of these hands out the goods in its success action.
    static readonly string[] SelfGranting = ["CoinsBank", "LuxurySpin", "TeamOffer", "MergePack"];

    static PlayerDataComponent Player => GameManager.PlayerData;

    public void OnPurchaseSuccess(string productName)
    {
        PurchaseComponent.HideSpinner();
        // IsDefined accepts only exact member names, whereas Parse alone would also take a number
        // written as text, such as "3".
        if (!Enum.IsDefined(typeof(ProductNameType), productName))
        {
            Log.Error("productName {0} is invalid", productName);
            Clear();
            return;
        }

        var product = Enum.Parse<ProductNameType>(productName);
        if (product == ProductNameType.ZephanPass)
            Player.SetBool(Key.IsZephanPassActivated, true);
        else if (!SelfGranting.Any(productName.Contains))
            RewardManager.Instance.AddNeedGetReward(product);
        else if (productName.Contains("CoinsBank"))
            Record(Constant.AnalyticsEvent.CoinBank_Purchase, new Parameter("BankID", GameManager.Activity.IsSaveBoxFull() ? 1 : 0));

        // The player has paid, so a fault in the caller's action must not cost the rest.
        Diagnostics.Guard(purchaseSuccessAction);
        // The pass flag was set before the success action, so that action already sees the pass as
        // active; only the reports wait until after it.
        if (product == ProductNameType.ZephanPass)
            AnnouncePass();

        Grants.RemovePopupAds();
        Player.SetBool(Key.IsPurchased, true);
        Record(Constant.AnalyticsEvent.Buy_Purchase_Success, new Parameter("ProductName", productName));
        Clear();
    }

    static void AnnouncePass()
    {
        Record(Constant.AnalyticsEvent.ZephanPass_Purchase, new Parameter("TaskNum", Player.GetInt(Key.CurrentZephanPassIndex, 1)));
        Record(Constant.AnalyticsEvent.ZephanPass_Way, new Parameter("Way", GameManager.Scene.SceneType == SceneType.Game ? 1 : 0));
        if (GameManager.DataNode.GetData("ShowZephanPassGuidePurchase", false))
            Record(Constant.AnalyticsEvent.ZephanPass_Guide_Purchase);
        // Without a team there is no member entry to update and nobody to notify.
        if (!Player.HasKey(Key.MyTeamID))
            return;

        var me = GameManager.Team.myMemberInfo;
        (me.MemberName, me.IsZephanPassActivated, me.HeadIconIndex) = (Player.GetString(Key.UserName), true, Player.PlayerHeadIconIndex);
        GameManager.Team.UpdateMyDataToTeamAsync(me);
        GameManager.Team.SendZephanPassActivateNotify();
    }
}
