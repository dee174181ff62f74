namespace Zephan.Flow;

/// <summary>A guide that lifts one button of the bottom bar over its mask, and ends when that is tapped.</summary>
sealed record MapTabGuide(string Process, string ShownFlag, int Area, string Term)
{
    public const string Form = "CommonGuideMenu";

    public static readonly MapTabGuide SignIn = new(
        "AutoShowMapLoginGuide", Constant.PlayerData.HasShownMapLoginGuide, MapAreaManager.SettingsArea,
        "Settings.You can save your game data in Settings!");

    public static readonly MapTabGuide Team = new(
        "AutoShowTeamGuide", Constant.PlayerData.HasShownTeamGuide, MapAreaManager.TeamArea, "Team.Join a team to get free lives!");

    // The arrow bobs in the gap between the level button and the bar, so that it points at the tab and not at the
    // button that stands over it.
    const float TipRise = 0.7f, ArrowFrom = 0.15f, ArrowTo = 0.12f;

    /// <returns>Whether the guide opened; the tap on its button ends the process.</returns>
    public bool TryShow()
    {
        GameManager.PlayerData.SetBool(ShownFlag, true);
        if (UIComponent.Instance.GetUIGroup(UIGroups.Popup) is not { CurrentUIForm: null })
            return false;

        UIComponent.Instance.ShowUIForm(Form, UIGroups.Popup, form => Lift((CommonGuideMenu)form));
        return true;
    }

    // The tab is lifted above the mask and does what it always does; the first tap also puts it back and ends the guide.
    void Lift(CommonGuideMenu menu)
    {
        if (MapBottomSlider.Open is not { } slider)
        {
            UIComponent.Instance.HideUIForm(menu);
            GameManager.Process.EndProcess(Process);
            return;
        }

        var button = slider.ButtonOf(Area);
        var (parent, sibling, at) = (button.Node.Parent!, button.Node.SiblingIndex, button.Node.WorldPosition);
        button.Node.SetParent(menu.Node, keepWorldPlace: true);
        menu.tipBox.Node.WorldPosition = new Vector2(0, at.Y + TipRise);
        menu.tipBox.SetOkButton(false);
        menu.SetText(Term);
        menu.ShowGuideArrow(at + new Vector2(0, ArrowFrom), at + new Vector2(0, ArrowTo), PromptBoxShowDirection.Down);
        button.Interactable = true;
        button.Clicked += OnTapped;

        void OnTapped()
        {
            button.Clicked -= OnTapped;
            button.Node.SetParent(parent, keepWorldPlace: true);
            button.Node.SiblingIndex = sibling;
            if (menu.IsOpen)
                UIComponent.Instance.HideUIForm(menu);
            GameManager.Process.EndProcess(Process);
        }
    }
}
