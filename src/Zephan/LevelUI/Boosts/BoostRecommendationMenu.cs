/*
 * Picks one boost when the popup is initialised, shows its picture and title in the colours of the
 * level's difficulty, and acts on the Use button. A boost in stock is marked for the coming level
 * through Boost.Choice and the popup closes; one that is neither owned nor infinite opens the shop
 * instead.
 */
namespace Zephan.LevelUI;

/// <summary>Suggests a boost to a player who keeps losing a level, and lets them take it or buy it.</summary>
public sealed class BoostRecommendationMenu : PopupMenuForm
{
    /// <summary>
    /// Order of preference, which differs from the enum's order.
    /// </summary>
    static readonly BoostType[] Order = [BoostType.Boost2, BoostType.Boost3, BoostType.Boost1];

    /// <summary>
    /// Build fills these through its out parameters, so they must be set before OnInit attaches
    /// listeners.
    /// </summary>
    PopupFrame frame = null!;
    DelayButton useButton = null!;
    Sprite boostImage = null!;
    TextLocalize nameText = null!, describeText = null!;
    Boost boost = null!;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(useButton, OnUseButtonClick);
        Listen(frame.CloseButton, OnClose);
        InitBG(GameManager.Level.LevelDifficulty);
        InitBoost();
    }

    public override void OnClose() => Close();

    public override void OnReveal()
    {
        base.OnReveal();
        if (isInit)
            UIComponent.Instance.ShowBlackBg(0);
    }

    protected override Node Build() => Kit.Popup(out frame, "Boosters.Need a hand?",
            Kit.Page(
                Ui.Gap(4),
                Kit.Showcase(Ui.Icon(null, 280, out boostImage)),
                Kit.Ribbon("", out nameText).Sized(700, 150),
                Kit.Text("Boosters.This booster will help you beat the level!", out describeText, 46)),
            Kit.Button("Boosters.Use", Tone.Green, out useButton, 480))
        .WithFox(FoxClip.Point);

    /// <summary>The first that the player owns, else the first; never one that runs on infinite time already.</summary>
    static Boost CheckRecommendedBoost()
    {
        // With no Boost2 and two Boost3 in stock, Boost3 is chosen; with nothing in stock, Boost2,
        // the first in Order. If all three are infinite, an error is logged and Boost2 is returned
        // all the same.
        var candidates = Order.Select(Boost.Of).Where(boost => !boost.IsInfinite).ToList();
        if (candidates.Count > 0)
            return candidates.Find(boost => boost.Owned > 0) ?? candidates[0];

        Log.Error("CheckRecommendedBoost Fail");
        return Boost.Of(Order[0]);
    }

    void InitBG(LevelDifficulty levelDifficulty)
    {
        var skin = Skin.Of(levelDifficulty);
        frame.SetSkin(skin);
        nameText.Node.Parent!.Require<Sprite>().Show(skin.Banner);
        nameText.SetMaterialPreset(skin.Preset);
        describeText.Target.Color = skin.Ink;
    }

    void InitBoost()
    {
        boost = CheckRecommendedBoost();
        boostImage.Show(boost.Picture);
        nameText.Term = boost.Title;
    }

    void OnUseButtonClick()
    {
        // Set before the stock is checked, so a tap that leads to the shop counts as taking the
        // recommendation too.
        GameManager.DataNode.SetData(Boost.UseRecommendedBoost, true);
        if (boost is { IsInfinite: false, Owned: < 1 })
        {
            // The popup stays open beneath the shop and hides when the shop calls back.
            BoostShopMenuManager.Open(boost, _ => Hide());
            return;
        }

        if (!boost.IsInfinite)
            boost.Choice = BoostChoice.FromStock;
        Close();
    }
}
