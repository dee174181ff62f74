/*
 * Picks a prop by the player's level, borrows that prop's button from the skill panel and shows a
 * tip with it. OnInit lifts the button into this menu's own node and listens for its click;
 * covering, hiding or resetting the menu gives the button back, and OnReveal borrows it again. The
 * Bomb and the Straight_Punch get a tip on charging or on use, depending on whether a free use is
 * ready; the other two props get one tip and an arrow.
 */
namespace Zephan.Level;

/// <summary>Introduces a prop on the level where it opens: its button is lifted above the mask, and the arrow points at it.</summary>
public sealed class PropGuideMenu : CommonGuideMenu
{
    public new const string FormName = "PropGuideMenu";

    const string NoCancel = "HideSkillPropCancelBtn";
    const float ArrowFrom = 0.3f, ArrowTo = 0.25f;

    TotalItemType propType = TotalItemType.Bomb;
    int skillIndex = 1;
    string firstTipString = "", secondTipString = "";
    GameSkillPanelManager? skillPanel;
    /// <summary>
    /// Null while the button is in its own place, so it also tells LiftButton and PutButtonBack
    /// whether there is anything to do.
    /// </summary>
    Node? buttonParent;
    int buttonSibling;

    public override string Name => FormName;

    static Guide? Of(int level) => level switch
    {
        Constant.GameConfig.showBombPropGuideLevel => new(TotalItemType.Bomb, 1,
            "Guide.Drop 20+ bubbles to charge the Bomb!", "Guide.Tap here to use the Bomb!"),
        Constant.GameConfig.showStraightPropGuideLevel => new(TotalItemType.Straight_Punch, 3,
            "Guide.Pop bubbles 7 times in a row. You can get the Cannon!", "Guide.Tap here to use the Cannon!"),
        Constant.GameConfig.showWildPropGuideLevel => new(TotalItemType.Wild_Card, 2,
            "Guide.Rainbow Ball is unlocked! Unlimited use on this level only!", ""),
        Constant.GameConfig.showTransversePropGuideLevel => new(TotalItemType.Transverse_Elimination, 0,
            "Guide.Boxing Glove is unlocked! Unlimited use on this level only!", ""),
        _ => null,
    };

    bool CheckIsFillEnergyProp => propType is TotalItemType.Bomb or TotalItemType.Straight_Punch;

    GameSkillButtonManager? Button => skillPanel?.skills[skillIndex];

    public override void OnInit(object? userData = null)
    {
        // Covered panels answer nothing, and the button to be tapped belongs to one of them.
        foreach (var group in (ReadOnlySpan<string>)[UIGroups.Top, UIGroups.Bottom])
            UIComponent.Instance.GetUIGroup(group)?.Cover = false;
        if (Of(GameManager.PlayerData.NowLevel) is { } guide)
            (propType, skillIndex, firstTipString, secondTipString) = guide;
        else
            Log.Error("Prop Guide Level is invalid");

        skillPanel = Hud.SkillPanel;
        if (Button is { } button)
        {
            // The button keeps its world position, so the arrow placed afterwards still points at
            // the right spot.
            LiftButton();
            tipBox.Node.Position = new Vector2(0, -160);
            if (!CheckIsFillEnergyProp)
            {
                SetText(firstTipString);
                PointAt(button);
            }
            else if (button.CanFreeUse)
            {
                GameManager.DataNode.SetData(NoCancel, true);
                tipBox.SetOkButton(false);
                SetText(secondTipString);
                PointAt(button);
            }
            else
            {
                // Not charged yet, so there is nothing to tap: the player reads how to charge it
                // and closes the tip with OK.
                tipBox.SetOkButton(true);
                SetText(firstTipString);
            }
            button.OnResume();
            button.skillButton.Clicked += OnPropButtonClick;
        }
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        Button?.skillButton.Clicked -= OnPropButtonClick;
        PutButtonBack();
        // The free-use case hides OK, and the next guide may need it.
        tipBox.SetOkButton(true);
        base.OnReset();
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        PutButtonBack();
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnCover()
    {
        base.OnCover();
        // The button has to leave this node, or it would vanish from the panel along with it.
        PutButtonBack();
        Node.Active = false;
    }

    public override void OnReveal()
    {
        base.OnReveal();
        LiftButton();
        Node.Active = true;
    }

    public override void OnOkButtonClick()
    {
        HideGuideArrow();
        if (!CheckIsFillEnergyProp)
        {
            // OK stands for a tap on the button here, whereas for a prop that is charged it only
            // closes the menu.
            GameManager.DataNode.SetData(NoCancel, true);
            Button?.OnClick();
        }
        Hide();
    }

    void OnPropButtonClick()
    {
        HideGuideArrow();
        if (!CheckIsFillEnergyProp)
            GameManager.DataNode.SetData(NoCancel, true);
        Hide();
    }

    void PointAt(GameSkillButtonManager button)
    {
        // A button at height -0.8 gets an arrow that goes from -0.5 to -0.55.
        var at = button.Node.WorldPosition;
        ShowGuideArrow(at + new Vector2(0, ArrowFrom), at + new Vector2(0, ArrowTo), PromptBoxShowDirection.Down);
    }

    void LiftButton()
    {
        if (Button is not { } button || buttonParent is not null)
            return;
        (buttonParent, buttonSibling) = (button.Node.Parent, button.Node.SiblingIndex);
        button.SetFocusLayer();
        button.Node.SetParent(Node, keepWorldPlace: true);
    }

    void PutButtonBack()
    {
        if (Button is not { } button || buttonParent is null)
            return;
        button.Node.SetParent(buttonParent, keepWorldPlace: true);
        // The index counts among the panel's children, so it can only be set once the parent is
        // back.
        button.Node.SiblingIndex = buttonSibling;
        button.SetNormalLayer();
        buttonParent = null;
    }

    sealed record Guide(TotalItemType Prop, int Index, string First, string Second);
}
