/*
 * Opens a season for the player: OnInit schedules its end, starts the countdown and brings up the
 * entrance on the map. Closing ends the pass's queued processes and refreshes the entrance. Play
 * opens the pass, except at the first unlock, where it queues ShowGuide behind the running
 * process. The guide borrows the entrance's node and gives it back on the tap.
 */
using static Zephan.Core.Constant.GameConfig;
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Pass;

/// <summary>
/// Announces a season of the pass and schedules its end. At the very first unlock its play button leads the player to
/// the entrance with a guide arrow; later it opens the pass itself.
/// </summary>
public sealed partial class ZephanPassUnlockMenu : PopupMenuForm
{
    public const string AutoShowProcess = "AutoShowZephanPassUnlockMenu", EndMenuProcess = "AutoShowZephanPassEndMenu";
    public const string SettlementProcess = "AutoShowZephanPassSettlement", GuideProcess = "AutoShowZephanPassGuide";

    // The arrow swings just left of the entrance, pointing at it.
    static readonly Vector2 ArrowFrom = new(-0.4f, 0), ArrowTo = new(-0.3f, 0);

    DelayButton playButton = null!, closeButton = null!;
    ClockBar clockBar = null!;
    bool isFirstUnlock;

    public override void OnInit(object? userData = null)
    {
        Listen(playButton, OnPlayButtonClick);
        Listen(closeButton, OnClose);
        // Must be read before ScheduleSeason, which writes this key. Settling a season sets the
        // date back to its minimum but keeps the key, so later seasons don't count as first.
        isFirstUnlock = !GameManager.PlayerData.HasKey(Key.ZephanPassEndDate);
        clockBar.StartCountdown(ZephanPassSeason.ScheduleSeason());
        UIComponent.Instance.ShowUIForm(ZephanPassSeason.Entrance, UIGroups.Right);
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        clockBar.OnReset();
        base.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        clockBar.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnClose()
    {
        // A repeated close must not end the processes again.
        if (!IsOpen)
            return;

        Close(dimFade: Popups.DimFade);
        EndPassProcesses();
        ZephanPassEntrance.Refresh();
    }

    void OnPlayButtonClick()
    {
        Close(dimFade: Popups.DimFade);
        if (GameManager.PlayerData.NowLevel < UnlockZephanPassLevel || !isFirstUnlock)
        {
            Popups.Open(ZephanPassSeason.MainMenu);
            return;
        }

        // With no process running there is nothing to queue the guide behind, so it is left out.
        if (GameManager.Process.CurrentProcessName is not { Length: > 0 } running)
        {
            EndPassProcesses();
            return;
        }

        // Registered before the running process ends, so that the queue finds the guide as its
        // next step.
        GameManager.Process.RegisterAfter(running, GuideProcess, ShowGuide);
        GameManager.Process.EndProcess(running);
    }

    static void EndPassProcesses()
    {
        foreach (var process in (string[])[AutoShowProcess, EndMenuProcess, SettlementProcess])
            GameManager.Process.EndProcess(process);
    }

    /// <summary>Points at the entrance, lifted above the guide's mask; its own tap opens the pass and its guide.</summary>
    static void ShowGuide() => UIComponent.Instance.ShowUIForm(CommonGuideMenu.FormName, UIGroups.Popup, form =>
    {
        var guide = (CommonGuideMenu)form;
        guide.tipBox.OnHide();
        // Without an entrance there is nothing to point at, so the guide goes and its process ends
        // at once.
        if (ZephanPassEntrance.Open is not { } entrance)
        {
            guide.Hide();
            GameManager.Process.EndProcess(GuideProcess);
            return;
        }

        entrance.OnReveal();
        // Taken before the node moves, because PutBack needs the old parent and order.
        var (parent, sibling, at) = (entrance.Node.Parent!, entrance.Node.SiblingIndex, entrance.Button.Node.WorldPosition);
        entrance.Node.SetParent(guide.Node, keepWorldPlace: true);
        guide.ShowGuideArrow(at + ArrowFrom, at + ArrowTo, PromptBoxShowDirection.Right);
        GameManager.DataNode.SetData(ZephanPassMainMenu.GuideNode, true);
        GameManager.DataNode.SetData("ShowZephanPassGuidePurchase", true);
        entrance.Button.Clicked += PutBack;

        void PutBack()
        {
            // Detaches itself first, so later taps on the entrance don't run it again.
            entrance.Button.Clicked -= PutBack;
            guide.Hide();
            entrance.Node.SetParent(parent, keepWorldPlace: true);
            // The order counts among the parent's children, so it is restored after the parent.
            entrance.Node.SiblingIndex = sibling;
            entrance.OnReset();
            entrance.OnInit();
        }
    }, () => GameManager.Process.EndProcess(GuideProcess));
}
