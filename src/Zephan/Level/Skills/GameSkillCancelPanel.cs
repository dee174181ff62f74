namespace Zephan.Level;

/// <summary>While a prop is armed: darkens the backdrop, says what the prop does and lets the player put it away.</summary>
public sealed class GameSkillCancelPanel : Component
{
    const float ShownY = 162, HiddenY = -300, DimAlpha = 0.9f, InSeconds = 0.25f, OutSeconds = 0.2f;

    Node cancelPanel = null!, blackBg = null!;
    Sprite icon = null!;
    TextLocalize describeText = null!;
    DelayButton cancelButton = null!;

    public bool IsShown { get; private set; }

    public void OnInit(SkillPropType type)
    {
        cancelButton.SetListener(OnCancelButtonClick);
        describeText.SetTerm(SkillProps.Description(type));
        icon.Show($"{type}");
    }

    public void OnShow()
    {
        // A guide that arms a prop leaves no way out but to fire it.
        const string NoWayOut = "HideSkillPropCancelBtn";
        cancelButton.Node.Active = !GameManager.DataNode.GetData(NoWayOut, false);
        GameManager.DataNode.SetData(NoWayOut, false);

        StopMoving();
        IsShown = blackBg.Active = true;
        blackBg.Faded(0).FadeTo(DimAlpha, OutSeconds);
        cancelPanel.MoveYTo(ShownY, InSeconds, Space.Anchored);
    }

    public void OnHide(bool quick, Action? gone = null)
    {
        IsShown = false;
        cancelButton.OnReset();
        StopMoving();
        if (quick)
        {
            blackBg.Active = false;
            cancelPanel.At(0, HiddenY);
            return;
        }

        cancelPanel.MoveYTo(HiddenY, OutSeconds, Space.Anchored).Eased(Ease.InQuad);
        blackBg.FadeTo(0, OutSeconds).Then(() =>
        {
            blackBg.Active = false;
            gone?.Invoke();
        });
    }

    // The dark lies behind the board, so that the balls stand out against it.
    protected override Node Build() => Ui.Canvas(nameof(GameSkillCancelPanel), new(SortLayer.UI, 14),
        Ui.Block(Color.Hex(0x140c30)).Sorted(SortLayer.Default, 3).As(out blackBg).Hidden(),
        Ui.Picture("skill_cancel_bar").Sized(1020, 280).Blocking().Pinned(Anchor.Bottom).Pivoted(new(0.5f, 0.8f)).At(0, HiddenY)
            .As(out cancelPanel).With(
                Kit.Glow(240, Palette.Cream).At(-380, 28),
                Ui.Icon(null, 160, out icon).At(-380, 28),
                Kit.Heading("", out describeText, 50).Sized(600, 160).At(24, 28),
                Kit.CloseButton(out cancelButton).At(410, 28)));

    static void OnCancelButtonClick()
    {
        GameManager.Sound.PlayUICloseSound();
        Hud.Launcher?.CancelSkillProp(isShutdown: false);
    }

    void StopMoving()
    {
        cancelPanel.KillTweens();
        blackBg.KillTweens();
    }
}
