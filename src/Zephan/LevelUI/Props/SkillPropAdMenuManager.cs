/*
 * Trades a watched advert for one prop. OnInit shows the prop and both starts and awaits the
 * advert under the same Placement, so the two must stay equal; OnRewardAdEarned then pays out,
 * hands the prop to the skill panel and closes the menu.
 */
namespace Zephan.LevelUI;

/// <summary>Gives one prop for an advert, and arms it.</summary>
public sealed class SkillPropAdMenuManager : LevelMenu
{
    const string Placement = "FreePropReward";

    Sprite image = null!;
    TextLocalize description = null!;
    DelayButton adButton = null!;
    SkillPropType type;

    public override void OnInit(object? userData = null)
    {
        // Kept in a field, so the reward is the prop shown here even if ClickedType changes before
        // the advert ends.
        type = SkillPropShopMenuManager.ClickedType;
        image.Show($"{type}");
        description.SetTerm(SkillProps.Description(type));
        Bind(adButton, () => WatchAd(Placement));
        ListenForAd(Placement, OnRewardAdEarned);
        base.OnInit(userData);
    }

    protected override Node Build() => Kit.Popup(out frame, "Prop.Free Prop",
        Kit.Page(Ui.Gap(20), Kit.Showcase(Ui.Icon(null, 260, out image)), Ui.Gap(20), Kit.Text("", out description, 50)),
        Kit.AdButton("Common.Free", out adButton, 560));

    void OnRewardAdEarned()
    {
        const string FreeToday = Constant.PlayerData.DailyFreePropNum;
        var player = GameManager.PlayerData;
        Log.Info("Ads Reward Get");
        player.ChangeSkillPropNum(type, 1);
        // With nothing stored the count is taken as 1, so the first reward stores 0.
        player.SetInt(FreeToday, player.GetInt(FreeToday, 1) - 1);
        GameManager.DataNode.SetData("HideSkillPropCancelBtn", true);
        Hud.SkillPanel?.SetSkillProp(type);
        Close();
    }
}
