namespace Zephan.Pass;

/// <summary>Tells that the season is over; closing it settles the season as the entrance does, and opens the next.</summary>
public sealed class ZephanPassEndMenu : PopupMenuForm
{
    DelayButton playButton = null!, closeButton = null!;

    public override void OnInit(object? userData = null)
    {
        Listen(playButton, OnPlayButtonClick);
        Listen(closeButton, OnClose);
        GameManager.Firebase.RecordMessageByEventWithParameter(
            "ZephanPass_Completed", new Parameter("TaskNum", ZephanPassSeason.CurrentIndex));
        base.OnInit(userData);
    }

    public void OnPlayButtonClick() => OnClose();

    public override void OnClose()
    {
        if (!Available)
            return;

        Available = false;
        UIComponent.Instance.HideBlackBg();
        Node.Active = false;
        ShowZephanPassBankGetAnim();
    }

    public void ShowZephanPassBankGetAnim() => ZephanPassSeason.GetUnclaimedRewards(ShowZephanPassNewTerm);

    /// <summary>The end menu's own next step: it goes first, and its process ends if no new season can be shown.</summary>
    public void ShowZephanPassNewTerm()
    {
        Hide();
        if (!ZephanPassSeason.ShowZephanPassNewTerm(EndProcess))
            EndProcess();

        static void EndProcess() => GameManager.Process.EndProcess(ZephanPassUnlockMenu.EndMenuProcess);
    }

    protected override Node Build() =>
        Kit.Popup("ZephanPass.The season is over!", out closeButton,
            Ui.Group(Kit.Rays(560).Tinted(Palette.Gold), Ui.Icon("ZephanPassChest2", 360)).Sized(Kit.PageWidth, 380),
            Kit.Body("ZephanPass.Every reward you reached and did not claim is yours now!"),
            Kit.Button("Common.Claim", Tone.Green, out playButton, 480))
        .WithFox(FoxClip.Cheer);
}
