/*
 * Shows guide cards over a stretched button that takes the tap. Build makes the cards and the
 * hint, and OnShow pops the cards in and then sets isAnimFinish. OnClose does nothing until that
 * flag is set, and OnReset stops the tweens and clears it, so that the next showing is locked
 * again.
 */
namespace Zephan.LevelUI;

/// <summary>Guide pictures that pop up one after another. Once all are there, a tap anywhere closes them.</summary>
public class HowToPlayMenu : UIForm
{
    const float HintSeconds = 0.25f, GuideWidth = 470;

    Node[] guides = [];
    Node hint = null!;
    bool isAnimFinish;

    /// <summary>In the order in which they are presented, two to a row.</summary>
    protected virtual (string Picture, string Term)[] Pages =>
    [
        ("TipAtlas[tips2]", "Tips.Hold to move the aimline"),
        ("TipAtlas[tips1]", "Tips.Tap to switch the bubbles"),
        ("TipAtlas[tips3]", "Tips.Drop 20 bubbles to get a Bomb"),
        ("TipAtlas[tips4]", "Tips.Make 7 combos to get a Canon"),
    ];

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        (Node.Active, hint.Alpha) = (true, 0);
        GameManager.Sound.PlayUIOpenSound();

        Kit.PopInTurn(guides).For(Node).Then(() =>
        {
            isAnimFinish = true;
            hint.FadeTo(1, HintSeconds);
        });
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnClose()
    {
        // A tap while the cards are still arriving is dropped, not remembered, so the player has
        // to tap again once the hint appears.
        if (isAnimFinish)
            Popups.Close(this);
    }

    public override void OnReset()
    {
        Node.KillTweens();
        isAnimFinish = false;
        base.OnReset();
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        GameManager.Sound.PlayUICloseSound();
        base.OnHide(hideSuccessAction, userData);
    }

    protected override Node Build()
    {
        // With a GuideWidth of 470, the picture gets 360 and the text a box of 414 by 160.
        guides = [.. Pages.Select(page => Kit.Card(
            Ui.Icon(page.Picture, GuideWidth - 110), Kit.Text(page.Term, 38).Sized(GuideWidth - 56, 160)))];
        var form = Kit.Form(
            new Node("Close").Stretched().Having(out Button anywhere),
            Kit.Column(
                Kit.Ribbon("Level.How to play", "banner1"),
                Ui.Grid(2, new Vector2(24), guides),
                hint = Kit.Heading("Common.Tap to continue", 52, MaterialPresetName.Top_Caption)));
        // Goes through OnClose rather than closing directly, so that a tap meets the isAnimFinish
        // check.
        anywhere.Clicked += OnClose;
        return form.Hidden();
    }
}
