/*
 * Shows the finished area's title and picture with a short celebration, then leads back to the
 * map. OnInit fills in the current area, and OnShow runs the entrance and reveals the continue
 * button once the fox has cheered. The button hides the menu, completes the area and saves; OnHide
 * gives the map back, runs the callback and closes the decoration panel and area.
 */
namespace Zephan.Map;

/// <summary>Celebrates a finished area. Going on collects its chest.</summary>
public sealed partial class DecorationAreaCompleteMenu : UIForm
{
    const float EntranceDelay = 0.1f;

    /// <summary>Runs whenever the menu hides.</summary>
    public Action? callback;

    Rig fox = null!;
    Node banner = null!, backEffect = null!;
    AreaThumbnail picture = null!;
    TextLocalize areaTitle = null!;
    DelayButton continueButton = null!;

    static DecorationDataManager Model => DecorationDataManager.Instance;

    public override void OnInit(object? userData = null)
    {
        areaTitle.SetTerm($"Decoration.Area{Model.NowAreaId}Title");
        picture.Show(Model.NowAreaId, complete: true);
        Listen(continueButton, OnContinueButtonClick);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        // Hidden again so that the next show also holds the button back until the cheer ends.
        continueButton.Node.Active = false;
        base.OnReset();
    }

    public override void OnRelease()
    {
        picture.Clear();
        base.OnRelease();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        UIComponent.Instance.ShowBlackBg();
        Node.Active = true;
        banner.Scaled(0).ScaleTo(1, 0.3f).Delayed(EntranceDelay).Eased(Ease.OutBack);
        backEffect.Scaled(0).ScaleTo(1, 0.2f).Delayed(EntranceDelay);
        fox.Play("cheer", ended: () =>
        {
            fox.Play("idle", loop: true);
            // Scaled to zero before it becomes active, so that it does not flash at full size
            // before it grows.
            continueButton.Node.Scaled(0).Active = true;
            continueButton.Node.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        });
        GameManager.Sound.PlayAudio("SFX_DecorationAreaFinished");
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        // If a step throws, the callback included, the error is logged and the steps after it are
        // skipped, but base.OnHide still runs with hideSuccessAction.
        try
        {
            UIComponent.Instance.HideBlackBg(Popups.DimFade);
            Node.Active = false;
            DecorationScreens.GiveMapBack();
            callback?.Invoke();
            DecorationScreens.ChoosePanel(inViewMode: false)?.OnHide();
            DecorationScreens.CurrentArea?.DisableDecoration();
        }
        catch (Exception error)
        {
            Log.Error("DecorationAreaCompleteMenu hide error {0}", error.Message);
        }

        base.OnHide(hideSuccessAction, userData);
    }

    void OnContinueButtonClick()
    {
        Hide();
        // Comes before the save, so that the save takes in what completing the area changes.
        Model.CompleteNowArea();
        GameManager.DataSave.SavePlayerDataToDatabase();
    }
}
