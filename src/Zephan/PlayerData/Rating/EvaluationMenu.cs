/*
 * Runs the rating popup from the first tap to the store. A star tap stores the count and enables
 * the rate button; that button closes the form and, for five stars only, goes on to the in-app
 * review or the store page. starNum carries the choice between these steps, and zero means no star
 * was tapped, which makes OnClose postpone the question. Meanwhile the hand animation repeats
 * through a delayed task that OnReset has to cancel.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.PlayerData;

/// <summary>
/// Asks for a rating with five stars. Five lead to the store's own review the first time and to the store page after
/// that; closing without a star asks again in three days.
/// </summary>
public sealed partial class EvaluationMenu : PopupMenuForm
{
    const int MostStars = 5, PostponedDays = 3;
    const float HandPause = 0.6f;
    const string Process = "AutoShowRateMenu", FinishedProcess = "AutoShowFinishedPanel", LevelsSince = "AfterRatePlayLevel";

    /// <summary>
    /// Zero in animTaskId means no pause of the hand is pending.
    /// </summary>
    int starNum, animTaskId;

    public int StarNum => starNum;

    /// <summary>The key of the postponement, which holds for this version of the game only.</summary>
    public static string PostponementKey => Key.CancelRateNextPopTime + AppFramework.Version.GameVersion;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(rateButton, OnRateButtonClick);
        Listen(closeButton, OnClose);
        foreach (var (i, star) in starButtons.Index())
        {
            // Index counts from 0 and ratings from 1, so the first star reports 1.
            var count = i + 1;
            Listen(star, () => OnStarButtonClick(count));
        }

        starNum = 0;
        ShowStars(0);
        describeText.Active = true;
        ShowRateButton(enabled: false);
        PlayHand();
    }

    public void OnStarButton1Click() => OnStarButtonClick(1);

    public void OnStarButton2Click() => OnStarButtonClick(2);

    public void OnStarButton3Click() => OnStarButtonClick(3);

    public void OnStarButton4Click() => OnStarButtonClick(4);

    public void OnStarButton5Click() => OnStarButtonClick(5);

    public void OnStarButtonClick(int n)
    {
        describeText.Active = false;
        // Only the first tap has to enable the button; later taps just change the rating.
        if (starNum == 0)
            ShowRateButton(enabled: true);
        starNum = n;
        ShowStars(n);
    }

    public void OnRateButtonClick()
    {
        // Copied before closing, so the choice below does not depend on what closing does to the
        // form. One to four stars end here, with no postponement, as starNum is not zero.
        var stars = starNum;
        OnClose();
        if (stars < MostStars)
            return;

        var player = GameManager.PlayerData;
        if (player.GetBool(Key.ClickedRateButton))
        {
            OpenStorePage();
            return;
        }

        // Set before the review runs, so a review that fails still counts as the first, and the
        // next five-star rating opens the store page.
        player.SetBool(Key.ClickedRateButton, true);
        // Paused while the loading form is up; both endings of RunReview call OnResume.
        OnPause();
        UIComponent.Instance.ShowUIForm(nameof(LoadingMenu), UIGroups.Popup, _ => RunReview(), OnResume);
    }

    public override void OnClose()
    {
        if (starNum == 0)
        {
            // Closing on the 10th without a star sets the next time to the 13th, at the same hour,
            // and restarts the level count.
            GameManager.PlayerData.SetDateTime(PostponementKey, Clock.Now.AddDays(PostponedDays));
            GameManager.PlayerData.SetInt(LevelsSince, 0);
        }

        Close();
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        base.OnHide(hideSuccessAction, userData);
        GameManager.Process.EndProcess(Process);
        GameManager.Process.EndProcess(FinishedProcess);
    }

    public override void OnReset()
    {
        // A task left pending could start the hand again after the reset.
        if (animTaskId != 0)
            GameManager.Task.RemoveDelayTriggerTask(animTaskId);
        animTaskId = 0;
        handAnim.Stop();
        base.OnReset();
    }

    static void OpenStorePage() => Platform.Links.Open(StoreLinks.StorePage(StoreLinks.PackageId));

    static void HideLoading()
    {
        if (UIComponent.Instance.GetUIForm(nameof(LoadingMenu), UIGroups.Popup) is { } loading)
            UIComponent.Instance.HideUIForm(loading);
    }

    void RunReview()
    {
        var review = GoogleViewMananger.Mananger;
        review.RequestReview(_ =>
        {
            // LaunchReview returns without calling back when the request is not usable, which
            // would leave the loading form up, so that case is handled here first.
            if (!review.IsCanLaunch())
            {
                HideLoading();
                OnResume();
                OpenStorePage();
                return;
            }

            review.LaunchReview(succeeded =>
            {
                HideLoading();
                OnResume();
                // The store page stands in for a review that ended with an error.
                if (!succeeded)
                    OpenStorePage();
            });
        });
    }

    void ShowStars(int n)
    {
        // With n = 3 the stars at 0, 1 and 2 light up and the caption at 2 shows. With n = 0 no
        // star or caption matches.
        foreach (var (i, star) in stars.Index())
            star.Active = i < n;
        foreach (var (i, caption) in starTexts.Index())
            caption.Active = i == n - 1;
    }

    void ShowRateButton(bool enabled)
    {
        rateButton.Interactable = enabled;
        rateButtonImage.Picture = enabled ? greenPicture : greyMaterial;
        rateText.SetMaterialPreset(enabled ? MaterialPresetName.Btn_Green : MaterialPresetName.Btn_Grey);
    }

    /// <summary>
    /// Plays "02", then "01", waits 0.6 seconds and calls itself again.
    /// </summary>
    void PlayHand()
    {
        handAnim.Play("02", ended: () => handAnim.Play("01", ended: () =>
            animTaskId = GameManager.Task.AddDelayTriggerTask(HandPause, () =>
            {
                // The task has fired, so its id is dropped before OnReset could try to remove it.
                animTaskId = 0;
                if (handAnim.Node.IsLive && isInit)
                    PlayHand();
            })));
    }
}
