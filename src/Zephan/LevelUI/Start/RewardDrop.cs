/*
 * Shows the extra reward of a win as a badge on the start menu: coins or a star, merge energy, the
 * multiplier, and the clock of a running double reward. The owning menu must forward OnUpdate and
 * OnReset, since the clock and the closing of the bubble depend on them. OnInit picks texts and
 * colours from the payout and then lets SetLayout place the parts. When the double reward ends,
 * the whole menu is reset and set up again, which fills the badge anew.
 */
namespace Zephan.LevelUI;

/// <summary>The pennant on the level start menu that tells what a win pays beyond the usual.</summary>
public sealed class RewardDrop : Component
{
    /// <summary>For so long the bubble outlasts a touch, so that the one that opened it does not close it.</summary>
    const float BubbleGrace = 0.2f;

    Sprite dropBg = null!;
    Label coinText = null!, rateText = null!, energyText = null!;
    Node coinObject = null!, coinAmount = null!, targetImage = null!, rateObject = null!, energyObject = null!;
    DelayButton tipButton = null!;
    LevelRewardPromptBox promptBox = null!;
    ClockBar clockBar = null!;
    bool showPromptBox;

    static bool CanMergeStart => GameManager.Merge.CheckMergeCanStart(GameManager.MergePlayerData.m_MergeDataType);

    /// <summary>Fills the badge, and hides it when it would have nothing to tell.</summary>
    public void OnInit(LevelDifficulty levelDifficulty, bool isDouble)
    {
        var (payout, isLeagueOpen) = (LevelPayout.Of(levelDifficulty), GameManager.Activity.PeekRankManager.CheckIsOpen());
        // A first-tier level without a double reward shows the badge only for merge energy, and
        // only while the league is closed. A higher tier or a double reward shows it regardless.
        Node.Active = isDouble || !payout.IsFirstTier || (CanMergeStart && !isLeagueOpen);

        var skin = Skin.Of(levelDifficulty);
        var preset = isDouble ? MaterialPresetName.Btn_Red : payout.IsFirstTier ? MaterialPresetName.Cou_Blue : skin.Preset;
        dropBg.Show(!isDouble ? skin.Pennant : payout.IsFirstTier ? "DoubleIconSignShort" : "DoubleIconSignHard");
        coinText.SetMaterialPreset(preset);
        energyText.SetMaterialPreset(preset);
        (rateText.Text, coinText.Text, energyText.Text) = ($"x{payout.RateWith(isDouble)}", $"{payout.Coins}", $"{payout.MergeEnergy}");

        tipButton.SetListener(OnTipButtonClick);
        promptBox.HidePromptBox();
        InitTimer();
        SetLayout(payout.IsFirstTier, isDouble);
    }

    public void OnReset()
    {
        showPromptBox = false;
        clockBar.OnReset();
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // A press anywhere closes the bubble. Clearing the flag first means later presses do
        // nothing until the bubble is opened again.
        if (showPromptBox && Pointer.WentDown)
        {
            showPromptBox = false;
            promptBox.HidePromptBox();
        }

        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    protected override Node Build() => Ui.Group(
        Kit.Pressable(
            Ui.Picture("icon_sign2", out dropBg).With(
                Ui.Group(
                    coinObject = Ui.Group(
                        coinAmount = Amount("Coin", out coinText), targetImage = Ui.Icon("Star", 66).At(42, 0)),
                    energyObject = Amount("MergeEnergy", out energyText),
                    rateObject = Kit.Number("", out rateText, 76).Colored(Palette.Gold).Named("Rate"),
                    Ui.Icon("icon_info", 56).At(78, 112),
                    Kit.Countdown(out clockBar, 216, 54)).At(0, 36)),
            out tipButton).Named("Badge").At(0, -36),
        Ui.View(out promptBox));

    static Node Amount(string picture, out Label label) =>
        Ui.Group(Ui.Icon(picture, 60), Kit.Number("", out label, 48).Sized(90, 66).At(74, 0));

    void InitTimer()
    {
        clockBar.OnReset();
        // With no double-reward minutes left the clock stays reset, and no end handler is
        // attached.
        if (GameManager.PlayerData.GetDoubleRewardTime() is not (> 0 and var minutes))
            return;

        clockBar.CountdownOver += (_, _) => OnCountDownOver();
        clockBar.StartCountdown(Clock.Now.AddMinutes(minutes));
    }

    void SetLayout(bool isFirstTier, bool isDouble)
    {
        // Coins and star share one place, and exactly one of them is active; without a remote
        // value, coins are.
        coinAmount.Active = GameManager.Firebase.GetBool(Constant.RemoteConfig.If_Has_Coin_WhenWin, true);
        targetImage.Active = !coinAmount.Active;
        (clockBar.Node.Active, coinObject.Active, energyObject.Active) = (isDouble, !isFirstTier, !isDouble && CanMergeStart);

        clockBar.Node.At(isFirstTier ? new(-2, -127) : new(-1.6514f, -133));
        rateObject.At(0, !isDouble ? -105 : isFirstTier ? -22 : -44);
        // Both positions read the Active flags set above, so this must come after them. For a
        // higher tier without a double, coins go up to y 29.9 and energy down to y -37.1 when both
        // show; coins alone sit near the middle at y -4.
        coinObject.At(isDouble ? new(-43, 35) : energyObject.Active ? new(-43.3f, 29.9f) : new(-42, -4));
        energyObject.At(coinObject.Active ? new(-40.8f, -37.1f) : new(-42, -3));
    }

    static void OnCountDownOver()
    {
        var menu = UIComponent.Instance.GetUIForm(LevelStartMenuManager.FormName, UIGroups.Popup);
        // Reset must come before init, because it clears the menu's ready state and the clock of
        // this badge. OnInit then reads the target level again and refills everything at the
        // ordinary reward. A menu no longer found is skipped.
        menu?.OnReset();
        menu?.OnInit();
    }

    void OnTipButtonClick()
    {
        // The double reward is checked again at the tap, not remembered from OnInit, so the bubble
        // matches the time that is left now.
        promptBox.OnInit(GameManager.Level.LevelDifficulty, GameManager.PlayerData.GetDoubleRewardTime() > 0, offset: 0);
        promptBox.ShowPromptBox(PromptBoxShowDirection.Down, tipButton.Node.WorldPosition);
        GameManager.Task.AddDelayTriggerTask(BubbleGrace, () => showPromptBox = true);
    }
}
