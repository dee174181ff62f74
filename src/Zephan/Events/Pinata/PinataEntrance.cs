/*
 * Draws the current stage's progress and flies in the candies won since the entrance last showed
 * them. The count shown last lives in the data node under Pinata.LastShownNode, which PinataMenu
 * also writes. OnInit sets the bar to that old count, then ShowEntranceFlyObjectAnim opens the
 * entrance if a pinata can be broken and animates the difference. After a claim the menu runs
 * OnReset and OnInit again with AfterClaim.
 */
namespace Zephan.Events;

/// <summary>The pinata party on the map: the pinata of the stage, a bar of candies, and how many pinatas wait to be broken.</summary>
public sealed class PinataEntrance : EventEntrance
{
    public const string Form = "PinataEntrance", LockProcess = "LockPinataProcess";

    /// <summary>Passed by the menu after a claim: the refresh then queues no lock of its own.</summary>
    public static readonly object AfterClaim = new();

    const int FlightPriority = 13, LockPriority = 1;

    Rig anim = null!;
    bool isCompleted;

    static PinataTaskManager Pinata => GameManager.Task.PinataTaskManager;

    public override string Name => Form;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        SetEntranceClose();
        SetWarningSign(false);
        if (Pinata.CurrentTask is null && Pinata.CheckIsOpenDay())
            Pinata.AcceptPinataTask();

        var (stage, count) = (Pinata.CurrentTargetStage, Pinata.CurrentTargetNum);
        var targets = Pinata.Targets;
        // Past the last stage there is no target, so 0 stands in and the bar stays empty.
        var target = stage < targets.Length ? targets[stage] : 0;
        if (stage < WeekdayTaskManager.Stages)
            anim.Play($"0{stage + 1}", loop: true);

        var data = GameManager.DataNode;
        // With nothing recorded yet, the present count becomes the baseline and no candies fly.
        if (!data.HasData(Pinata.LastShownNode))
            data.SetData(Pinata.LastShownNode, count);
        var last = data.GetData(Pinata.LastShownNode, 0);
        (slider!.TotalNum, slider.CurrentNum) = (target, Math.Min(last, Math.Max(target, 0)));
        slider.SliderText.FontSize = target < 1000 ? 32 : 27;
        slider.SliderText.Node.Active = true;
        // AfterClaim is compared by reference, so only that very object suppresses the lock.
        ShowEntranceFlyObjectAnim(count, last, registersLock: userData != AfterClaim);
    }

    public override void OnButtonClick() => Popups.Open("PinataMenu");

    public override void OnReset()
    {
        slider?.OnReset();
        base.OnReset();
    }

    public void ShowEntranceFlyObjectAnim(int currentTargetNum, int lastTargetNum, bool registersLock = true)
    {
        var completed = Pinata.CheckTaskCompletedNum();
        isCompleted = completed > 0;
        if (isCompleted)
        {
            SetEntranceOpen(completed);

            // While it waits, the level button and the menu's play close nothing but the menu.
            if (registersLock)
                GameManager.Process.Register(LockProcess, LockPriority, () => GameManager.Process.EndProcess(LockProcess), () => true);
        }

        // An equal or lower count has nothing to fly in.
        if (lastTargetNum >= currentTargetNum)
            return;

        // Recorded before the flight lands, so a refresh in between does not fly the same candies
        // again.
        GameManager.DataNode.SetData(Pinata.LastShownNode, currentTargetNum);
        FlyIn("GeneralAtlas[PinataTaskIcon]", currentTargetNum - lastTargetNum, FlightPriority, () =>
        {
            // The bar stops at its target: going from 3 to 8 with a target of 5 flies 8 - 3 = 5
            // candies but fills to 5.
            CountUp(Math.Min(currentTargetNum, slider!.TotalNum));
            slider.CurrentNum = Math.Min(currentTargetNum, slider.TotalNum);
            if (isCompleted)
                SetEntranceOpen(completed);
        });
    }

    protected override Node Build()
    {
        var node = Entrance(Tone.Purple, null, Kit.Bar(out slider, 176, 44, Tone.Amber));
        picture.Add(Ui.Rig("Pinata", out anim, "01").Scaled(0.42f).At(0, 40));
        return node;
    }
}
