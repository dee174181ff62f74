/*
 * Shows the merge energy, its restore countdown and two buttons. Build creates the controls, so it
 * must run before OnInit wires them and shows the saved energy. After that, a change event sets
 * the number at once, while IncreaseEnergyText sets a target that OnUpdate counts up to. OnUpdate
 * also renews the countdown about once a second. OnReset undoes the wiring.
 */
using System.Globalization;

namespace Zephan.Merge;

/// <summary>
/// The merge energy on the board: a bar as long as the restore cap (energy may pass it), the time to the next unit while
/// below it, a button to the merge shop and one to the rules. Energy that flies in lands on its icon.
/// </summary>
public sealed class EnergyBar : UIForm
{
    const float Width = 330, BarHeight = 66, CountSeconds = 0.5f, m_UpdateInterval = 1;

    Node m_EnergyImage = null!;
    SimpleSlider m_Slider = null!;
    Label m_TimerText = null!;
    DelayButton m_AddButton = null!, m_InfoButton = null!;
    /// <summary>
    /// While counting, the shown number runs from start to target, and m_Timer holds the share
    /// done, from 0 to 1.
    /// </summary>
    int m_TargetEnergyNum, m_CurEnergyNum, m_StartEnergyNum;
    bool m_NeedRefresh;
    float m_Timer, m_UpdateTimer;
    Action? m_Unsubscribe;

    public override string Name => nameof(EnergyBar);

    public Node EnergyImage => m_EnergyImage;

    static MergePlayerDataComponent Data => GameManager.MergePlayerData;

    /// <summary>
    /// The label's direct parent in Build; wrapping the label in another node would change what
    /// gets hidden.
    /// </summary>
    Node TimerPill => m_TimerText.Node.Parent!;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        m_Unsubscribe = GameManager.Event.Listen<EnergyNumChangeEventArgs>(OnEnergyNumChange);
        m_AddButton.SetListener(OnAddButtonClick);
        m_InfoButton.SetListener(OnInfoButtonClick);
        m_Slider.AllowExceedTotalNum = true;
        RefreshEnergyText(false);
    }

    /// <summary>
    /// Drops the event subscription, so that energy changes no longer reach a form that has been
    /// reset.
    /// </summary>
    public override void OnReset()
    {
        m_Unsubscribe?.Invoke();
        m_Unsubscribe = null;
        m_NeedRefresh = false;
        m_AddButton.SetListener(null);
        m_InfoButton.SetListener(null);
        base.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The countdown runs on real time, whereas the count-up below uses the scaled
        // elapseSeconds argument's own pace.
        if (m_UpdateTimer > m_UpdateInterval)
        {
            m_UpdateTimer = 0;
            if (TimerPill.Active)
                RefreshTimerText();
        }
        else
        {
            m_UpdateTimer += realElapseSeconds;
        }

        if (m_CurEnergyNum < m_TargetEnergyNum)
        {
            m_Timer += elapseSeconds / CountSeconds;
            // The cast drops the fraction: from 20 to 25, half way gives 22. The clamp makes a
            // late frame end exactly on 25.
            m_CurEnergyNum = (int)(m_StartEnergyNum + (m_TargetEnergyNum - m_StartEnergyNum) * Math.Clamp(m_Timer, 0, 1));
            Show(m_CurEnergyNum);
            m_NeedRefresh = true;
        }
        else if (m_NeedRefresh)
        {
            // Runs once, on the frame after the count ends, to settle on the saved energy and to
            // show or hide the countdown.
            m_NeedRefresh = false;
            RefreshEnergyText(false);
        }
    }

    /// <summary>Shows the saved energy at once.</summary>
    public void RefreshEnergyText(bool isShowNumChangeAnim)
    {
        // Setting start, current and target alike cancels a count that is still running.
        var energy = Data.EnergyNum;
        (m_TargetEnergyNum, m_CurEnergyNum, m_StartEnergyNum, m_Timer) = (energy, energy, energy, 0);
        Show(energy);
        // At the cap or above it the countdown is hidden, and OnUpdate then skips its text.
        TimerPill.Active = energy < Data.MaxRestoreEnergyNum;
        if (TimerPill.Active)
            RefreshTimerText();
    }

    public void RefreshTimerText()
    {
        var left = GameManager.MergeEnergy.RemainRestoreTime;
        // Whole minutes first, then the rest with its fraction dropped: 125.7 s shows as 02:05.
        var minutes = (int)(left / 60);
        var seconds = (int)(left - 60 * minutes);
        m_TimerText.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);
        // Restarts the one-second wait, so a refresh from elsewhere is not followed by another too
        // soon.
        m_UpdateTimer = 0;
    }

    /// <summary>Counts the shown number up, never past the saved energy.</summary>
    public void IncreaseEnergyText(int increaseNum) =>
        (m_StartEnergyNum, m_TargetEnergyNum, m_Timer) = (m_CurEnergyNum, Math.Min(m_TargetEnergyNum + increaseNum, Data.EnergyNum), 0);

    void Show(int energy)
    {
        (m_Slider.TotalNum, m_Slider.CurrentNum) = (Data.MaxRestoreEnergyNum, energy);
        m_Slider.SliderText.Text = $"{energy} / {Data.MaxRestoreEnergyNum}";
    }

    void OnEnergyNumChange(EnergyNumChangeEventArgs e)
    {
        RefreshEnergyText(true);
        // Only a gain makes the icon punch; spending changes the number alone.
        if (e.ChangeNum < 1)
            return;
        // Stops an earlier punch, so that two do not drive the scale together; the last step puts
        // the scale back to one.
        m_EnergyImage.KillTweens();
        m_EnergyImage.PunchScale(new Vector2(-0.1f), 0.2f, 1).For(m_EnergyImage).Then(() => m_EnergyImage.Scale = Vector2.One);
    }

    void OnAddButtonClick() => Popups.Open("MergeShopMenu");

    void OnInfoButtonClick() => Popups.Open("MergeHowToPlayMenu");

    protected override Node Build()
    {
        var bar = Kit.Bar(out m_Slider, Width, BarHeight, Tone.Amber);
        return Ui.Group(
                bar,
                Ui.Icon("mergeEnergy", 96).Pinned(Anchor.Left, 6, 4).As(out m_EnergyImage),
                Kit.PictureButton("icon_plus", out m_AddButton, 74).Pinned(Anchor.Right, -4, 0).Named("AddEnergy"),
                Kit.PictureButton("icon_info", out m_InfoButton, 70).Pinned(Anchor.Left, -62, 0).Named("Info"),
                Ui.Picture("pill").Sized(150, 52).At(-Width / 2 - 160, 0).With(
                    Ui.Icon("icon_clock_face", 44).Pinned(Anchor.Left, 2, 0),
                    Kit.Plain("", out m_TimerText, 30).Stretched(new Insets(46, 4, 8, 8))).Named("Timer"))
            .Sized(Width, BarHeight);
    }
}
