/*
 * Picks and shows the tutorial popups of the player's turn. ShowGameGuide runs on entering the
 * state and ShowBombFillGuide on updates; both compare the current level with the level a lesson
 * belongs to and use data flags to avoid repeats. A lesson that is due sets its flag, covers HUD
 * groups and opens a form. For balls, gems and the undo button, the form's callback raises what
 * the lesson is about, and Lift or TeachUndo pairs that with a step that puts it back.
 */
using Zephan.LevelUI;
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Level;

// The lessons of the first levels and of each new kind of ball. Each is shown once: per run, per attempt or ever.
partial class GamePlayingState
{
    const int LiftedBallOrder = 32, LiftedAttachmentOrder = 33;

    /// <summary>The ball that a guide talks about, and whether its attachment is lifted with it.</summary>
    sealed record BallGuide(int Level, string Text, Func<BallInfo, bool> Shows, bool IncludeAttachment, bool OnScreenOnly = true);

    /// <summary>The guide of each element that has one, found by the level that brings it.</summary>
    static readonly BallGuide[] BallGuides =
    [
        .. BoardElements.All.Where(element => element.Guide is not null).Select(element => new BallGuide(
            element.Level, element.Guide!, element.Is, element.GuideLiftsAttachment, element.GuideOnScreenOnly)),
    ];

    static readonly BallGuide FirstRopeGuide = new(showRopeNetBallGuideLevel,
        "Guide.Smash the bubble in the center of Rope Net to destroy a whole net!",
        ball => ball.Index == BallIndexes.Plain(BallColor.RED) && ball.AttachmentType == AttachmentType.Spider, true);

    /// <summary>
    /// The centre must be yellow and its neighbours within one step all green. TrueForAll also
    /// holds for an empty list, so a centre with no neighbours left qualifies too.
    /// </summary>
    static readonly BallGuide SecondRopeGuide = new(showRopeNetBallGuideLevel,
        "Guide.Once all surrounding are popped, the bubble in the center will also fall down!",
        ball => ball.Index == BallIndexes.Plain(BallColor.YELLOW) && ball.AttachmentType == AttachmentType.Spider
            && Level.GetRadiusBallsList(ball.FilledSquare, 1).TrueForAll(around => around.Index == BallIndexes.Plain(BallColor.GREEN)), true);

    static DataNodeComponent Flags => GameManager.DataNode;

    /// <summary>On entry: the guides that are due in this level.</summary>
    void ShowGameGuide()
    {
        // Leaving here sets no flags, so the guides passed over stay due for a later entry.
        if (GameManager.Activity.PeekRankManager.CheckIsOpen())
            return;
        ShowLauncherGuide(showShootingGuideLevel, GuideFlags.Shoot, ShootGuideManager.FormName);
        ShowLauncherGuide(showChangeBallGuideLevel, GuideFlags.ChangeBall, ChangeBallGuideManager.FormName);
        ShowLauncherGuide(showBounceGuideLevel, GuideFlags.Bounce, BounceGuideMenuManager.FormName);
        ShowTurnBackGuide();
        ShowCollectGemsGuide();
        ShowSkillPropGuide(SkillPropType.Transverse_Elimination, isFillGuide: false);
        ShowSkillPropGuide(SkillPropType.Wild_Card, isFillGuide: false);

        // The rope level has two lessons. While the Rope flag is unset the first is shown; later
        // entries show the second, but not before the SecondRope flag is set.
        if (currentLevel == showRopeNetBallGuideLevel)
        {
            if (!Flags.GetData(GuideFlags.Rope, false))
                ShowBallsGuide(FirstRopeGuide);
            else if (Flags.GetData(GuideFlags.SecondRope, false))
                ShowBallsGuide(SecondRopeGuide);
        }
        else if (Array.Find(BallGuides, guide => guide.Level == currentLevel) is { } guide)
        {
            ShowBallsGuide(guide);
        }
    }

    /// <summary>Every frame: the guide to the bomb, and once it is full, the guide to firing it.</summary>
    void ShowBombFillGuide() => ShowSkillPropGuide(SkillPropType.Bomb, isFillGuide: true);

    void ShowLauncherGuide(int level, string flag, string form)
    {
        if (currentLevel != level || Flags.GetData(flag, false))
            return;
        // Set before the launcher is looked at, so a guide passed over because the launcher is
        // missing or already aimed still counts as shown.
        Flags.SetData(flag, true);
        if (ballLauncher is not { IsAimed: false })
            return;
        CoverPanels(bottom: false);
        UIComponent.Instance.ShowUIForm(form, UIGroups.Popup);
    }

    void ShowTurnBackGuide()
    {
        if (currentLevel < 6 || currentLevel is showStraightPropGuideLevel or showWildPropGuideLevel or showTransversePropGuideLevel)
            return;
        if (!Flags.GetData(Constant.PlayerData.ToShowTurnBackGuide, false)
            || GameManager.PlayerData.GetBool(Constant.PlayerData.HasShownTurnBackGuide))
            return;

        // Adds one undo to the stock, so that even a player who had none can try the button.
        GameManager.PlayerData.TurnbackPropNum++;
        GameManager.PlayerData.SetBool(Constant.PlayerData.HasShownTurnBackGuide, true);
        CoverPanels(bottom: true);
        UIComponent.Instance.ShowUIForm(CommonGuideMenu.FormName, UIGroups.Popup, form => TeachUndo((CommonGuideMenu)form));
    }

    void ShowCollectGemsGuide()
    {
        if (currentLevel != showCollectGemsGuideLevel || Flags.GetData(GuideFlags.Gems, false))
            return;
        Flags.SetData(GuideFlags.Gems, true);
        CoverPanels(bottom: true);
        UIComponent.Instance.ShowUIForm(CommonGuideMenu.FormName, UIGroups.Popup, form =>
        {
            // The gems are chosen once, when the form opens. Reveal and cover then work on that
            // same list, passing over a gem whose ball has gone since.
            var gems = Level.GetTargetBallsList(ball => ball.Type == BallType.GEM && ball.IsAvailable && ball.CheckIsVisible(false));
            Lift((CommonGuideMenu)form, "Level.Collect gems by popping bubbles of the same color!",
                () => gems.ForEach(static gem => gem.ball?.OnStartFall(false)),
                () => gems.ForEach(static gem => gem.ball?.SetNormalLayer()));
        });
    }

    /// <summary>
    /// Shows up to two lessons for a prop, told apart by two flags. For Bomb, called on updates,
    /// the first call sets ShowBombGuide and opens the form. Later calls return until the button
    /// can be used free; then ShowBombFillGuide is set and the form opens again. With isFillGuide
    /// false there is no second lesson.
    /// </summary>
    void ShowSkillPropGuide(SkillPropType type, bool isFillGuide)
    {
        var level = type switch
        {
            SkillPropType.Transverse_Elimination => showTransversePropGuideLevel,
            SkillPropType.Bomb => showBombPropGuideLevel,
            SkillPropType.Wild_Card => showWildPropGuideLevel,
            SkillPropType.Straight_Punch => showStraightPropGuideLevel,
            _ => 0,
        };
        if (currentLevel != level)
            return;

        var (guideKey, fillKey) = ($"Show{type}Guide", $"Show{type}FillGuide");
        if (!Flags.GetData(guideKey, false))
        {
            // Set before the form is requested, as the next update may call this method again and
            // would open a second form.
            Flags.SetData(guideKey, true);
        }
        else if (isFillGuide && !Flags.GetData(fillKey, false) && skillPanel?.ButtonOf(type).CanFreeUse == true)
        {
            Flags.SetData(fillKey, true);
        }
        else
        {
            return;
        }

        CoverPanels(bottom: true);
        if (type is SkillPropType.Bomb or SkillPropType.Straight_Punch)
        {
            UIComponent.Instance.ShowUIForm(PropGuideMenu.FormName, UIGroups.Popup);
            return;
        }
        UIComponent.Instance.ShowUIForm(nameof(GamePropDescribeMenu), UIGroups.Popup, form =>
        {
            UIComponent.Instance.ShowBlackBg(Popups.DimFade, interactable: true, siblingIndex: 0, bgAlpha: 0.9f);
            Hud.Cover(false);
        });
    }

    void ShowBallsGuide(BallGuide guide)
    {
        if (Flags.GetData(GuideFlags.Ball, false))
            return;
        var isFirstRope = currentLevel == showRopeNetBallGuideLevel && !Flags.GetData(GuideFlags.Rope, false);
        // The first rope lesson marks Rope and leaves Ball unset. Were Ball set as well, the check
        // at the top would stop the second rope lesson.
        Flags.SetData(isFirstRope ? GuideFlags.Rope : GuideFlags.Ball, true);

        CoverPanels(bottom: true);
        UIComponent.Instance.ShowUIForm(CommonGuideMenu.FormName, UIGroups.Popup, form =>
        {
            var balls = Level.GetTargetBallsList(ball =>
                guide.Shows(ball) && (!guide.OnScreenOnly || (ball.IsAvailable && ball.CheckIsVisible(false))));
            // Adds the neighbours within one step, so that the net is lifted along with its
            // centre. Distinct drops a ball reached twice, such as one between two nets.
            if (currentLevel == showRopeNetBallGuideLevel)
                balls = [.. balls.Concat(balls.SelectMany(ball => Level.GetRadiusBallsList(ball.FilledSquare, 1))).Distinct()];

            Lift((CommonGuideMenu)form, guide.Text, () =>
            {
                foreach (var ball in balls)
                {
                    ball.ball?.SetLayer(SortLayer.UI, LiftedBallOrder);
                    if (guide.IncludeAttachment)
                        ball.attachment?.SetLayer(SortLayer.UI, LiftedAttachmentOrder);
                }
            }, () =>
            {
                foreach (var ball in balls)
                {
                    ball.ball?.SetNormalLayer();
                    if (guide.IncludeAttachment)
                        ball.attachment?.SetNormalLayer();
                }
            });
        });
    }

    /// <summary>Lifts what the guide talks about above its mask for as long as the guide is in front.</summary>
    static void Lift(CommonGuideMenu menu, string text, Action reveal, Action cover)
    {
        // The first reveal is called directly; the stored actions serve later times when the form
        // is covered and revealed again. Cover can run on being covered and once more on hiding,
        // so it must bear repetition.
        reveal();
        menu.SetText(text);
        menu.HideUIFormComplete += (_, _) => cover();
        (menu.onCoverAction, menu.onRevealAction) = (cover, reveal);
        Hud.Cover(false);
    }

    static void TeachUndo(CommonGuideMenu menu)
    {
        if (Hud.TurnbackButton is not TurnbackButtonManager undo)
            return;
        var (button, coinTipShown) = (undo.turnbackButton, undo.spendCoinTip.Active);
        undo.spendCoinTip.Active = false;

        var at = button.Node.WorldPosition;
        menu.SetText("Guide.Remove your false shots by tapping the UNDO button!");
        // Places follow the button: with it at height -4, the box sits at -3 and the arrow runs
        // between -3.77 and -3.72.
        menu.tipBox.Node.WorldPosition = new Vector2(0, at.Y + 1);
        menu.tipBox.SetOkButton(true);
        menu.ShowGuideArrow(at + new Vector2(0, 0.23f), at + new Vector2(0, 0.28f), PromptBoxShowDirection.Down);

        // Parent and sibling index are read before the first Raise, which changes the parent.
        // Lower sets the parent first, since a sibling index counts within the current parent.
        var parent = button.Node.Parent!;
        var sibling = button.Node.SiblingIndex;
        void Lower()
        {
            button.Node.SetParent(parent, keepWorldPlace: true);
            button.Node.SiblingIndex = sibling;
        }
        void Raise() => button.Node.SetParent(menu.Node, keepWorldPlace: true);
        Raise();
        menu.onCoverAction = () =>
        {
            // The button leaves the menu's tree before the menu is switched off, or it would
            // vanish with it.
            Lower();
            menu.Node.Active = false;
        };
        menu.onRevealAction = () =>
        {
            Raise();
            menu.Node.Active = true;
        };

        button.Interactable = true;
        button.Clicked += OnUndo;
        menu.tipBox.okButton.Clicked += OnOk;

        // However the guide goes, the button goes back: it would otherwise go down with the guide's tree.
        menu.HideUIFormComplete += (_, _) => Forget();
        Hud.Cover(false);

        // May run twice: OnUndo calls it, and hiding the form calls it again. Removing a handler
        // that is gone does nothing, and Lower sets the same place again. Clearing the two actions
        // keeps a later reveal from raising the button.
        void Forget()
        {
            button.Clicked -= OnUndo;
            menu.tipBox.okButton.Clicked -= OnOk;
            (menu.onCoverAction, menu.onRevealAction) = (null, null);
            Lower();
        }

        void OnUndo()
        {
            Forget();
            undo.spendCoinTip.Active = coinTipShown;
            if (menu.IsOpen)
                UIComponent.Instance.HideUIForm(menu);
        }

        void OnOk() => Forget();
    }

    static void CoverPanels(bool bottom)
    {
        UIComponent.Instance.GetUIGroup(UIGroups.Top)?.Cover = true;
        if (bottom)
            UIComponent.Instance.GetUIGroup(UIGroups.Bottom)?.Cover = true;
    }
}
