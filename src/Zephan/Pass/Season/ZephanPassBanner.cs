namespace Zephan.Pass;

/// <summary>
/// A strip under the offer of more moves that sells the pass on the spot. Bought, the menu of more moves goes and the
/// pass's celebration gives the level five moves.
/// </summary>
public sealed class ZephanPassBanner : Component
{
    static readonly Vector2 Overshoot = new(0, -640), Rest = new(0, -660);

    DelayButton activateButton = null!;

    public void OnInit()
    {
        activateButton.OnReset();
        activateButton.OnInit(OnActivateButtonClick);
    }

    public void OnShow()
    {
        OnInit();
        Node.Active = true;
        new Sequence().Append(Node.MoveTo(Overshoot, 0.2f)).Append(Node.MoveTo(Rest, 0.2f)).For(Node);
    }

    public void OnReset()
    {
        activateButton.OnReset();
        Node.KillTweens();
    }

    public void OnRelease() => OnReset();

    public void OnHide()
    {
        OnReset();
        Node.Active = false;
    }

    public void OnActivateButtonClick() => GameManager.Purchase.BuyProduct(ProductNameType.ZephanPass, OnBought);

    void OnBought()
    {
        var host = Node.GetAbove<UIForm>();
        OnHide();
        UIComponent.Instance.GetUIForm("OutOfShotMenu", UIGroups.Popup)?.Hide();
        host?.Hide();
        ZephanPassSeason.Activate();
        ZephanPassOffer.ShowSuccess();
    }

    protected override Node Build() =>
        Ui.Picture("card_gold").Sized(Kit.PopupWidth, 250).Blocking().With(
            Ui.Icon("zp_ticket", 230).At(-320, 10),
            Kit.Text("ZephanPass.Activate the Zephan Pass and play on with 5 more moves!", 38, 360).At(-15, 0),
            Kit.Button("ZephanPass.Activate", Tone.Green, out activateButton, 300, 120).At(300, 0)).Named("ZephanPassBanner");
}
