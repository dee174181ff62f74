namespace Zephan.Map;

/// <summary>The bar at the foot of the map, with a button for each area. Most rewards fly to its middle one.</summary>
public sealed partial class MapBottomSlider() : MapPanel(rest: -875, swing: -835, away: -1775), IRewardFlyReceiver
{
    const int DebugTaps = 10;
    const float SlideSeconds = 0.25f, MarkerShareOfDrag = 0.4f;

    int preButtonIdx = MapAreaManager.MainArea - 1, debugClickTime;

    /// <summary>The bar, while the map shows it.</summary>
    public static MapBottomSlider? Open =>
        UIComponent.Instance.GetUIGroup(UIGroups.Slider)?.GetUIForm(nameof(MapBottomSlider)) as MapBottomSlider;

    public override string Name => nameof(MapBottomSlider);

    public Vector2 RewardFlyTargetPos => HomeIcon.WorldPosition;

    Node HomeIcon => tabs[MapAreaManager.MainArea - 1].Picture;

    /// <summary>The button of an area, from 1 to 5.</summary>
    public DelayButton ButtonOf(int area) => tabs[area - 1].Button;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        foreach (var (i, tab) in tabs.Index())
            tab.Button.OnInit(() => OnBottomButtonClick(i + 1));
        OnReveal();
        debugButton.SetListener(OnDebugButtonClick);
        UIComponent.Instance.RewardFlyReceiver = this;
        WatchTeam();
    }

    public override void OnReset()
    {
        base.OnReset();
        foreach (var tab in tabs)
            tab.Button.SetListener(null);
        debugButton.SetListener(null);
        debugClickTime = 0;
    }

    public override void OnCover()
    {
        foreach (var tab in tabs)
            tab.Button.Interactable = false;
    }

    public override void OnReveal()
    {
        foreach (var (i, tab) in tabs.Index())
            tab.Button.Interactable = i != preButtonIdx;
    }

    public void OnBottomButtonClick(int idx)
    {
        if (MapAreaManager.Instance is not { } map || idx == map.CurrentArea)
            return;

        GameManager.Sound.PlayUIOpenSound();
        map.SetTargetArea(idx);
    }

    /// <summary>Gives the button of an area twice the width, and lets the others make room.</summary>
    public void ChangeActiveButton(int idx)
    {
        var selected = idx - 1;
        selectedImage.KillTweens();
        selectedImage.MoveXTo(PlaceOf(selected, selected), SlideSeconds).Eased(Ease.OutCubic);
        if (selected == preButtonIdx)
            return;

        tabs[preButtonIdx].ResetScale();
        tabs[preButtonIdx = selected].ChangeScale();
        foreach (var (i, tab) in tabs.Index())
            tab.SlideTo(PlaceOf(i, selected), SlideSeconds);
        OnReveal();
    }

    /// <summary>The marker leans towards the area that a drag, given in world units, is pulling in.</summary>
    public void AutoMoveSelectedImgae(float moveDelta)
    {
        var x = selectedImage.Position.X + moveDelta * MarkerShareOfDrag / Node.WorldScale.X;
        selectedImage.KillTweens();
        selectedImage.Position = selectedImage.Position with { X = Math.Clamp(x, PlaceOf(0, 0), -PlaceOf(0, 0)) };
    }

    public void OnRewardFlyEnd()
    {
        HomeIcon.Dent(0.1f, 0.1f, vibrato: 5);
        punchEffect.Node.WorldPosition = HomeIcon.WorldPosition;
        punchEffect.Play();
    }

    void OnDebugButtonClick()
    {
        if (++debugClickTime < DebugTaps)
            return;

        GameManager.Setting.SetBool("HasOpenDebug", true);
        GameEntry.GetComponent<DebuggerComponent>()?.ActiveWindow = true;
    }
}
