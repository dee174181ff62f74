/*
 * Lets the player take one boost into the level, and keeps the result in the boost's Choice.
 * OnInit derives the state from the lock, the infinite time and the earlier choice; clicks then
 * toggle the choice, open the shop or explain the lock. CheckSelectState turns that state into
 * visuals, mostly from the tween callbacks of Squeeze and ShowAutoSelectedAnim. The owner has to
 * pass on OnUpdate, or the countdown of infinite time stands still.
 */
namespace Zephan.LevelUI;

/// <summary>The toggle of one boost on the level start menu.</summary>
public sealed partial class MenuBoostItem(Boost boost) : Component
{
    const string ChoiceSound = "SFX_Ingame_PropChoice";

    bool isLock, isInfinite;

    public bool IsSelected { get; private set; }
    public Boost Boost => boost;

    public void OnInit(bool locked)
    {
        (isLock, isInfinite) = (locked, !locked && boost.IsInfinite);
        // An Infinite choice left from time that has since run out must not count as selected
        // below.
        if (!isInfinite && !locked && boost.Choice == BoostChoice.Infinite)
            boost.Choice = BoostChoice.None;

        IsSelected = boost.Choice != BoostChoice.None;
        boostButton.SetListener(OnBoostClick);
        CheckSelectState(IsSelected);
        timer.OnReset();
        if (!isInfinite)
            return;

        // Infinite time selects the boost without a click, and OnBoostClick ignores clicks while
        // it lasts.
        boost.Choice = BoostChoice.Infinite;
        timer.CountdownOver += (_, _) => OnCountDownOver();
        timer.StartCountdown(Clock.Now.AddMinutes(boost.InfiniteMinutes));
        ShowAutoSelectedAnim();
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds) => timer.OnUpdate(elapseSeconds, realElapseSeconds);

    public void OnReset()
    {
        StopBody();
        boostButton.SetListener(null);
        timer.OnReset();
    }

    void OnBoostClick()
    {
        if (isInfinite)
            return;

        if (isLock)
        {
            Squeeze();
            // The hint names the level to win, one below the unlock level: a boost unlocked at
            // level 10 shows 9.
            GameManager.UI.ShowWeakHint("Level.Win Level {0} to unlock", Node.WorldPosition, $"{boost.UnlockLevel - 1}");
        }
        else if (boost.Owned < 1)
        {
            BoostShopMenuManager.Open(boost);
        }
        else
        {
            IsSelected = !IsSelected;
            boost.Choice = IsSelected ? BoostChoice.FromStock : BoostChoice.None;
            if (!IsSelected)
                GameManager.DataNode.SetData(Boost.UseRecommendedBoost, false);
            Squeeze();
        }
    }

    /// <summary>
    /// When the time runs out the boost falls back to unselected, even if the player has stock of
    /// it, and clicks work again.
    /// </summary>
    void OnCountDownOver()
    {
        (isInfinite, IsSelected, boost.Choice) = (false, false, BoostChoice.None);
        StopBody();
        CheckSelectState(false);
    }

    /// <summary>
    /// Being locked outranks being selected for the frame's colour. During infinite time both tags
    /// stay hidden, as the banner takes their place.
    /// </summary>
    void CheckSelectState(bool selected)
    {
        var owned = boost.Owned;
        frame.Show($"round_{(isLock ? Tone.Grey : selected ? Tone.Green : Tone.Blue).Name}");
        (boostImage.Active, lockImage.Active, infiniteBanner.Active) = (!isLock, isLock, isInfinite);
        (selectTagImage.Active, unselectTagImage.Active) = (selected && !isInfinite, !selected && !isLock && !isInfinite);
        selectImage.Active = selected;
        numText.SetRedNumSignText(owned);
        if (owned == 0)
            numText.Text = "+";
    }

    /// <summary>
    /// The new look appears through the callback of the squeeze, not at the click. Locked toggles
    /// use it too, as feedback without a change of state.
    /// </summary>
    void Squeeze()
    {
        GameManager.Sound.PlayAudio(ChoiceSound);
        StopBody();
        Kit.Squeeze(body, () => CheckSelectState(IsSelected));
    }

    /// <summary>
    /// Shows the toggle unselected first, then marks it selected after 0.3 + 0.1 + 0.1 = 0.5
    /// seconds, in mid-squeeze, so that the player sees it happen.
    /// </summary>
    void ShowAutoSelectedAnim()
    {
        GameManager.Sound.PlayAudio(ChoiceSound);
        CheckSelectState(false);
        StopBody();
        new Sequence()
            .Wait(0.3f)
            .Append(body.ScaleTo(0.85f, 0.1f))
            .Append(body.ScaleTo(1.05f, 0.1f).Eased(Ease.InQuad))
            .Call(() => CheckSelectState(true))
            .Append(body.ScaleTo(1, 0.1f))
            .For(body);
    }

    /// <summary>
    /// Killing a tween midway would leave body at an odd size, so the scale is put back too.
    /// </summary>
    void StopBody()
    {
        body.KillTweens();
        body.Scale = Vector2.One;
    }
}
