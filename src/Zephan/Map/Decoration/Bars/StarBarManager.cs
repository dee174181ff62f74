namespace Zephan.Map;

/// <summary>The player's stars. It keeps showing the old count until newly won stars have flown in.</summary>
public sealed partial class StarBarManager : UIForm
{
    /// <summary>The data node of the count that the bar has shown.</summary>
    public const string LastStarNum = "LastStarNum";

    Node body = null!, star = null!, flyStarCanvas = null!;
    Label starText = null!;
    DelayButton starButton = null!;
    Particles punchEffect = null!, targetShowEffect = null!;
    int currentStarNum;
    bool isInit;

    public override string Name => "StarBar";

    public override void OnInit(object? userData = null)
    {
        if (isInit)
        {
            Log.Warning("Already Init StarBar");
            return;
        }

        isInit = true;
        Listen<StarNumRefreshEventArgs>(() => RefreshStarText(isTempData: false));
        RefreshStarText(isTempData: true);
        Listen(starButton, OnStarButtonClick);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        isInit = false;
        base.OnReset();
    }

    public override void OnRelease()
    {
        OnReset();
        this.KillTweens();
        Dismiss([.. flyStarCanvas.Children]);
        base.OnRelease();
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.Active = true;
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnPause() => starButton.Interactable = false;

    public override void OnCover() => starButton.Interactable = false;

    public override void OnResume() => starButton.Interactable = true;

    public override void OnReveal() => starButton.Interactable = true;

    /// <param name="isTempData">Shows the count last shown, if there was one, rather than the saved one.</param>
    public void RefreshStarText(bool isTempData)
    {
        currentStarNum = GameManager.PlayerData.StarNum;
        if (!isTempData || !GameManager.DataNode.HasData(LastStarNum))
            GameManager.DataNode.SetData(LastStarNum, currentStarNum);
        starText.Text = $"{GameManager.DataNode.GetData(LastStarNum, 0)}";
    }

    /// <summary>Counts the pending stars in: all of them at once, with the first that arrives.</summary>
    void AddLastStarNum()
    {
        var stars = GameManager.PlayerData.StarNum;
        if (GameManager.DataNode.GetData(LastStarNum, stars) < stars)
            GameManager.DataNode.SetData(LastStarNum, stars);
        RefreshStarText(isTempData: true);
    }

    void OnStarButtonClick()
    {
        Log.Info("Clicked!");
        if (DecorationQuickSlot.isInAnim)
            return;

        starButton.Interactable = false;
        Popups.Open(nameof(DecorationRules), _ => starButton.Interactable = true, () => starButton.Interactable = true);
    }
}
