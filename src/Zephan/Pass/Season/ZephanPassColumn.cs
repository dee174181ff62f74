/*
 * Drives one stage's row, from showing its state to paying its rewards. OnInit stores the row and
 * ends in RefreshLayout, which sets the bar, badge and lock and passes on to
 * RefreshZephanRewardArea for the two reward sides. That method also stores a prompt per side, and
 * the click handlers read it to choose between explaining and claiming. A claim pays through
 * Grant, sets the season's claimed flag, and then Claimed refreshes the row with animation.
 * OnReset clears the row for its next OnInit.
 */
namespace Zephan.Pass;

/// <summary>
/// One stage of the pass in its list: the stage's number and keys, its free reward on the left and its paid one on the
/// right, each claimable once the keys reach the stage, the paid one only with the pass.
/// </summary>
public sealed partial class ZephanPassColumn : Component
{
    /// <summary>
    /// FillSecondsPerBar is the time for a whole bar; a part of it takes the same part of the time.
    /// </summary>
    const float FillSecondsPerBar = 0.7f, MarkPop = 0.2f;

    static readonly Color UnlockedNumber = new(0.7f, 0.25f, 0, 1);

    ZephanPassMainMenu zephanPassMainMenu = null!;
    ZephanPassData? data;
    int zephanIndex, targetNum;
    /// <summary>
    /// An empty prompt means that the side's reward can be claimed; otherwise it is the term that
    /// tells why not.
    /// </summary>
    string leftPrompt = "", rightPrompt = "";

    bool IsUnlocked(ZephanPassMainMenu menu) =>
        zephanIndex < menu.CurrentZephanPassIndex || (zephanIndex == menu.CurrentZephanPassIndex && Progress >= 1);

    /// <summary>
    /// The share of this stage's own keys, counted from the sum of the stages before it. With 30
    /// keys needed before, a target of 20 and 40 keys held, it is (40 - 30) / 20 = 0.5. It can fall
    /// below 0 or exceed 1, so RefreshLayout clamps it. A target of 0 counts as full, which avoids
    /// a division by zero.
    /// </summary>
    float Progress => targetNum == 0 ? 1
        : (GameManager.PlayerData.GetInt(Constant.PlayerData.MainMenuTotalZephanPassKeyNum) - ZephanPassSeason.Total(zephanIndex - 1))
        / (float)targetNum;

    public void OnInit(ZephanPassMainMenu mainMenu, ZephanPassData row)
    {
        (zephanPassMainMenu, data, zephanIndex, targetNum) = (mainMenu, row, row.Index, row.TargetNum);
        leftRewardButton.OnInit(OnLeftRewardButtonClick);
        rightRewardButton.OnInit(OnRightRewardButtonClick);
        leftRewardClaimButton.OnInit(OnLeftRewardClaimButtonClick);
        rightRewardClaimButton.OnInit(OnRightRewardClaimButtonClick);
        starImg.Active = zephanIndex == 0;
        indexText.Node.Active = zephanIndex != 0;
        indexText.Text = $"{zephanIndex}";
        leftItemSlot.OnInit(row.FreeReward, row.FreeRewardNum);
        rightItemSlot.OnInit(row.ZephanReward, row.ZephanRewardNum);
        RefreshLayout(mainMenu, true);
    }

    /// <returns>How long the fill of the stage's bar takes.</returns>
    public float RefreshLayout(ZephanPassMainMenu mainMenu, bool isSkipAnim)
    {
        var (current, unlocked) = (mainMenu.CurrentZephanPassIndex, IsUnlocked(mainMenu));
        var target = zephanIndex < current ? 1 : zephanIndex == current ? Math.Clamp(Progress, 0, 1) : 0;
        var duration = 0f;
        processSlider.Slider.KillTweens();
        // Stages beyond the current one are set to 0 at once, as there is nothing to fill.
        if (isSkipAnim || zephanIndex > current)
        {
            processSlider.Value = target;
        }
        else if (processSlider.Value < target)
        {
            // From 0.25 to 0.75 the fill takes 0.5 * 0.7 = 0.35 seconds. The same duration later
            // delays the claim buttons, so they pop up once the bar has arrived.
            duration = (target - processSlider.Value) * FillSecondsPerBar;
            processSlider.AnimateValue(target, duration);
        }

        indexUnlockImg.Active = unlocked;
        indexLockImg.Active = !unlocked;
        SetIndexTextColor(unlocked);

        if (isSkipAnim)
        {
            // With animation skipped, the lock simply mirrors the pass, and this sets the state
            // that the branch below compares against later.
            rightRewardLock.Active = !mainMenu.IsActivated;
            RefreshZephanRewardArea(unlocked, unlocked && mainMenu.IsActivated, true, 0);
        }
        else if (rightRewardLock.Active && mainMenu.IsActivated)
        {
            rightRewardLock.Active = false;
            lockOpening.Node.Active = true;
            // The reward sides wait until the lock has opened. The pass is known to be active
            // here, so the paid side depends on the stage alone.
            lockOpening.Play("idle", ended: () =>
            {
                lockOpening.Node.Active = false;
                RefreshZephanRewardArea(unlocked, unlocked, false, duration);
            });
        }
        else
        {
            RefreshZephanRewardArea(unlocked, unlocked && mainMenu.IsActivated, false, duration);
        }

        return duration;
    }

    /// <summary>
    /// Sets both the visible state and the prompt of each side, so the two can't disagree. The
    /// caller has to include the pass in the paid side's flag; here the pass only selects the
    /// wording of the refusal.
    /// </summary>
    public void RefreshZephanRewardArea(bool isShowFreeRewardGetButton, bool isShowZephanRewardGetButton, bool isSkipAnim, float delay)
    {
        var locked = "ZephanPass.Collect more keys to unlock this stage and get this reward!";
        leftPrompt = isShowFreeRewardGetButton
            ? Side(leftRewardClaimButton, leftGetImg, ZephanPassSeason.IsFreeClaimed(zephanIndex), isSkipAnim, delay)
            : Hide(leftRewardClaimButton, leftGetImg, locked);

        var unlocked = isShowFreeRewardGetButton;
        rightPrompt = isShowZephanRewardGetButton
            ? Side(rightRewardClaimButton, rightGetImg, ZephanPassSeason.IsZephanClaimed(zephanIndex), isSkipAnim, delay)
            : Hide(rightRewardClaimButton, rightGetImg,
                unlocked ? "ZephanPass.Activate the Zephan Pass to get this reward!"
                : zephanPassMainMenu.IsActivated ? locked
                : "ZephanPass.Unlock this stage and activate the Zephan Pass to get this reward!");

        static string Hide(DelayButton claim, Node mark, string prompt)
        {
            (claim.Node.Active, mark.Active) = (false, false);
            return prompt;
        }

        // Shows either the tick or the claim button and returns the side's prompt. An animation
        // starts only when the part to be shown is still inactive, so repeated refreshes don't
        // replay it.
        static string Side(DelayButton claim, Node mark, bool isClaimed, bool isSkipAnim, float delay)
        {
            var button = claim.Node;
            if (isClaimed)
            {
                if (isSkipAnim)
                {
                    (button.Active, mark.Active) = (false, true);
                }
                else if (!mark.Active)
                {
                    // The button stays active while it shrinks and is switched off only at the
                    // end, or the shrinking would not be seen.
                    button.ScaleTo(0, MarkPop).Then(() => button.Active = false).For(button);
                    (mark.Active, mark.Scale) = (true, Vector2.Zero);
                    new Sequence().Append(mark.ScaleTo(1.05f, MarkPop)).Append(mark.ScaleTo(1, MarkPop)).For(mark);
                }

                return "ZephanPass.The reward has already been collected!";
            }

            mark.Active = false;
            // The scale is set along with the state, since an earlier claim leaves the button
            // shrunk to zero.
            if (isSkipAnim)
            {
                (button.Active, button.Scale) = (true, Vector2.One);
            }
            else if (!button.Active)
            {
                (button.Active, button.Scale) = (true, Vector2.Zero);
                new Sequence().Wait(delay).Append(button.ScaleTo(1.05f, MarkPop)).Append(button.ScaleTo(1, MarkPop)).For(button);
            }

            return "";
        }
    }

    public void SetIndexTextColor(bool unlocked)
    {
        indexText.SetMaterialPreset(unlocked ? MaterialPresetName.Pass_Yellow : MaterialPresetName.Cou_Purple);
        indexText.Color = unlocked ? UnlockedNumber : Color.White;
    }

    public void OnLeftRewardButtonClick()
    {
        // A tap on the card explains a reward that can't be claimed, and otherwise acts as a tap
        // on the claim button, provided that button is shown and enabled.
        if (leftPrompt.Length > 0)
            Prompt(leftPrompt, leftItemSlot, leftGetImg, leftRewardButton.Node, side: 1);
        else if (leftRewardClaimButton is { Interactable: true, Node.Active: true })
            OnLeftRewardClaimButtonClick();
    }

    public void OnRightRewardButtonClick()
    {
        // The paid reward of stage 0 leads straight to the purchase menu while the pass is not
        // active, instead of showing a prompt.
        if (zephanIndex == 0 && !zephanPassMainMenu.IsActivated)
        {
            Popups.Open(ZephanPassMainMenu.PurchaseMenu);
            return;
        }

        if (rightPrompt.Length > 0)
        {
            Prompt(rightPrompt, rightItemSlot, rightGetImg, rightRewardButton.Node, side: -1);
            if (rightRewardLock.Active)
            {
                lockShaker.OnReset();
                lockShaker.OnInit();
            }
        }
        else if (rightRewardClaimButton is { Interactable: true, Node.Active: true })
        {
            OnRightRewardClaimButtonClick();
        }
    }

    public void OnLeftRewardClaimButtonClick()
    {
        // Disabled before the grant, because the card's own tap checks this flag too and could
        // otherwise claim again while the button shrinks.
        leftRewardClaimButton.Interactable = false;
        Grant(leftItemSlot, "FreePass");
        ZephanPassSeason.SetFreeClaimed(zephanIndex, true);
        Claimed();
    }

    public void OnRightRewardClaimButtonClick()
    {
        rightRewardClaimButton.Interactable = false;
        // The flag has to be set before Claimed, whose refresh reads it to swap the button for the
        // tick.
        ZephanPassSeason.SetZephanClaimed(zephanIndex, true);
        Grant(rightItemSlot, "ZephanPass");
        Claimed();
    }

    public void OnPause() => SetButtons(false);

    public void OnResume() => SetButtons(true);

    public void OnReset()
    {
        (data, zephanIndex, leftPrompt, rightPrompt) = (null, 0, "", "");
        // Tweens are killed too, so that a pending pop or shrink can't change a button after the
        // row has been set up for another stage.
        foreach (var button in (DelayButton[])[leftRewardButton, rightRewardButton, leftRewardClaimButton, rightRewardClaimButton])
        {
            button.OnReset();
            button.Node.KillTweens();
        }

        leftGetImg.KillTweens();
        rightGetImg.KillTweens();
        rightRewardLock.KillTweens();
        processSlider.OnReset();
        // Enables all four buttons again, which undoes the disabling done by a claim or by
        // OnPause.
        OnResume();
        leftItemSlot.OnReset();
        rightItemSlot.OnReset();
    }

    public void OnRelease()
    {
        // A failure in the reset is logged and goes no further, so both slots are still released.
        try
        {
            OnReset();
        }
        catch (Exception error)
        {
            Log.Error("Zephan Pass Column Reset Error {0}", error.Message);
        }

        leftItemSlot.OnRelease();
        rightItemSlot.OnRelease();
    }

    void SetButtons(bool interactable)
    {
        foreach (var button in (DelayButton[])[leftRewardButton, rightRewardButton, leftRewardClaimButton, rightRewardClaimButton])
            button.Interactable = interactable;
    }

    void Prompt(string term, ItemSlot slot, Node mark, Node at, int side)
    {
        var menu = zephanPassMainMenu;
        GameManager.Sound.PlayUIOpenSound();
        var index = menu.scrollArea.GetViewportCenterIndex();
        // Rows above the centre of the view open their box downwards, the others upwards.
        var direction = zephanIndex + 1 < index ? PromptBoxShowDirection.Down : PromptBoxShowDirection.Up;
        var count = slot.ItemCount;
        // Two or more items are listed in the item box, even while the stage is locked. A single
        // item, or a reward already ticked off, gets the text prompt.
        if (count >= 2 && !mark.Active)
        {
            menu.itemPromptBox.Init(slot.ItemTypeArray, slot.ItemNumArray);
            // The switch is evaluated before the product, so side only mirrors the offset: 1 for
            // the left card, -1 for the right. Three items give 30, five give 90, and six give
            // SpaceX + 150.
            menu.itemPromptBox.TriangelOffset = side * count switch
            {
                2 => 0,
                3 or 4 => 30,
                _ => (menu.itemPromptBox.SpaceX + 60) * (count - 5) + 90,
            };
            menu.itemPromptBox.ShowPromptBox(direction, at.WorldPosition);
            return;
        }

        menu.textPromptBox.SetText(term);
        menu.textPromptBox.TriangelOffset = side * 60;
        menu.textPromptBox.ShowPromptBox(direction, at.WorldPosition);
    }

    void Grant(ItemSlot slot, string source)
    {
        var (types, nums) = (slot.ItemTypeArray, slot.ItemNumArray);
        var centre = slot.Node.WorldPosition + new Vector2(0, 0.05f);
        // At most four places are requested, and further rewards reuse them in turn. The fifth,
        // with k = 4, goes back to places[0] and is passed 4 * 0.15 = 0.6, so it is told apart
        // from the first by its delay.
        var places = GameUtility.GetAveragePosition(centre, new Vector2(0.12f, 0), Math.Min(types.Length, 4));
        foreach (var (k, (type, num)) in types.Zip(nums).Index())
        {
            RewardManager.Instance.SaveRewardData(type, num, isPrestore: false);
            if (type == TotalItemType.Coin)
            {
                GameManager.Firebase.RecordCoinGet(source, num);
                GameManager.Sound.PlayAudio("SFX_GetCoin");
            }
            else
            {
                GameManager.Firebase.RecordLevelToolsGet(source, type, num);
                GameManager.Sound.PlayAudio("SFX_itemget");
            }

            zephanPassMainMenu.ShowZephanRewardGetTip(type, num, places[k % 4], k * 0.15f);
        }
    }

    /// <summary>
    /// Ends both kinds of claim. The coin and life events are fired whatever the reward was, with
    /// an amount of 0.
    /// </summary>
    void Claimed()
    {
        RefreshLayout(zephanPassMainMenu, false);
        GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(0, null));
        GameManager.Event.Fire(this, LifeNumChangeEventArgs.Create(0, null));
    }
}
