/*
 * Builds the node tree of the bar under the merge board and lays out the description card as its
 * buttons come and go. Build fills the label, node and button fields that the bar's other methods
 * use, so it has to run before any of them. Visibility is decided elsewhere:
 * RefreshPropDescribeAreaLayout only reads which buttons are active, moves the sell and timer
 * buttons, and resizes the description. It must therefore be called after a change of buttons, not
 * before.
 */
namespace Zephan.Merge;

partial class MergeBottomBar
{
    public const float Height = 250;

    /// <summary>
    /// Positions are measured from the middle of the card, so its edges lie at -380 and 380. A lone
    /// sell or timer button takes NearX; FarX is for the timer when both show.
    /// </summary>
    const float CardWidth = 760, CardHeight = 220, ButtonY = 4.4f, NearX = 248.6f, FarX = 115.5f, SmallButton = 124, SideButton = 150;

    TextLocalize m_ClickTipText = null!, m_PropNameText = null!, m_PropDescribeText = null!, m_OtherPropUnlockText = null!;
    /// <summary>
    /// m_SkipByCoin and m_SkipByAds lie on top of each other inside the skip button; ShowSkip
    /// activates exactly one.
    /// </summary>
    Node m_PropDescribeArea = null!, m_CancelSaleArea = null!, m_SkipByCoin = null!, m_SkipByAds = null!;
    Label m_SalePriceText = null!, m_TimerText = null!, m_UnlockButtonTimeText = null!, m_SkipButtonTimeText = null!;
    DelayButton m_QuitButton = null!, m_ShopButton = null!, m_InfoButton = null!, m_SellButton = null!, m_TimerButton = null!;
    DelayButton m_CancelButton = null!, m_UnlockButton = null!, m_SkipButton = null!;

    /// <summary>Places the buttons that show, and gives the description the room that is left.</summary>
    void RefreshPropDescribeAreaLayout()
    {
        var (sell, timer, unlock, skip) = (m_SellButton.Node, m_TimerButton.Node, m_UnlockButton.Node, m_SkipButton.Node);
        Vector2 room;
        // Unlock is tested first because its button is 220 wide: centred at 230 it begins at 120,
        // and text 370 wide ends at 26.
        if (unlock.Active)
        {
            room = new(370, 100);
        }
        else if (sell.Active && timer.Active)
        {
            (timer.Position, sell.Position) = (new(FarX, ButtonY), new(NearX, ButtonY));
            room = new(335, 110);
        }
        else if (sell.Active || timer.Active)
        {
            (sell.Active ? sell : timer).Position = new Vector2(NearX, ButtonY);
            room = new(470, 110);
        }
        else
        {
            // The skip button has the same size and place as unlock, so it leaves the same room;
            // with no button at all the text gets the full 630.
            room = skip.Active ? new(370, 100) : new(630, 110);
        }

        var text = m_PropDescribeText.Node;
        text.Size = room;
        // Half the width is added so that the left edge stays at -344 whatever the room: 630 gives
        // a centre of -29, 370 gives -159.
        text.Position = new Vector2(-CardWidth / 2 + 36 + room.X / 2, -30);
    }

    protected override Node Build()
    {
        var describe = new Node("Describe",
            Kit.Text("", out m_PropNameText, 44, 350).Aligned(new Vector2(0, 0.5f)).Sized(350, 54).At(-CardWidth / 2 + 36 + 175, 62),
            Kit.PictureButton("icon_info", out m_InfoButton, 64).At(-CardWidth / 2 + 36 + 350 + 40, 62).Named("PropInfo"),
            Kit.Text("", out m_PropDescribeText, 32, 630).Aligned(new Vector2(0, 0.5f)).Sized(630, 110).At(-CardWidth / 2 + 351, -30),
            Kit.Text("Merge.OtherPropUnlocking", out m_OtherPropUnlockText, 34, 630).Sized(630, 110).At(0, -30).Hidden(),
            Kit.Button(Tone.Green, out m_SellButton, Ui.Column(0,
                Kit.Heading("Merge.Sell", 32, Tone.Green.Preset, 110).Sized(110, 40),
                Ui.Row(4, Ui.Icon("Coin", 40), Kit.Number("", out m_SalePriceText, 36, Tone.Green.Preset))), 136, 136).Named("Sell").At(NearX, ButtonY),
            Kit.Button(Tone.Amber, out m_TimerButton, Ui.Column(0,
                Ui.Icon("icon_clock_face", 52),
                Kit.Number("", out m_TimerText, 30, Tone.Amber.Preset)), 136, 136).Named("Timer").At(FarX, ButtonY).Hidden(),
            Kit.Button(Tone.Green, out m_UnlockButton, Ui.Column(0,
                Kit.Heading("Merge.Unlock", 32, Tone.Green.Preset, 180).Sized(180, 40),
                Ui.Row(4, Ui.Icon("icon_clock_face", 36), Kit.Number("", out m_UnlockButtonTimeText, 32, Tone.Green.Preset))), 220, 136)
                .Named("Unlock").At(230, ButtonY).Hidden(),
            Kit.Button(Tone.Amber, out m_SkipButton, Ui.Column(0,
                Kit.Number("", out m_SkipButtonTimeText, 30, Tone.Amber.Preset),
                Ui.Group(
                    Ui.Row(4, Ui.Icon("Coin", 40), Kit.Number($"{m_SkipByCoinPrice}", out _, 34, Tone.Amber.Preset)).As(out m_SkipByCoin),
                    Ui.Row(4, Ui.Icon("icon_video", 44), Kit.Heading("Merge.Skip", 30, Tone.Amber.Preset, 120).Sized(120, 40)).As(out m_SkipByAds))
                    .Sized(180, 48)), 220, 136).Named("Skip").At(230, ButtonY).Hidden()).Sized(CardWidth, CardHeight).As(out m_PropDescribeArea);

        // Covers the same card as the description, so it starts hidden and the two areas are
        // switched in turn by the sale handlers.
        var cancel = new Node("CancelSale",
            Kit.Text("Merge.SoldUndo", out _, 40, 430).Sized(430, 120).At(-130, 0),
            Kit.Button("Merge.Undo", Tone.Amber, out m_CancelButton, 250, 130).At(240, 0)).Sized(CardWidth, CardHeight).Hidden().As(out m_CancelSaleArea);

        // The backdrop is 1480 wide in a 1080 group, reaching 200 past each side. The round
        // buttons sit at 468 from the middle, which leaves 13 between them and the card.
        return Ui.Group(
                Ui.Picture("merge_bottom_bar").Sized(1080 + 400, Height + 40).At(0, -10),
                Kit.RoundButton("icon_home", Tone.Red, out m_QuitButton, SideButton).Named("Quit").At(-(CardWidth / 2 + 88), 0),
                Ui.Picture("card").Sized(CardWidth, CardHeight).With(
                    Kit.Text("Merge.TapAProp", out m_ClickTipText, 42, 680).Sized(680, 150),
                    describe,
                    cancel),
                Kit.RoundButton("merge_shop", Tone.Amber, out m_ShopButton, SideButton).Named("Shop").At(CardWidth / 2 + 88, 0))
            .Sized(1080, Height);
    }
}
