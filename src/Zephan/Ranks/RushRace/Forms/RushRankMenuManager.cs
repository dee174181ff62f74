/*
 * Shows the five rows of the rush race and settles the race when a finished table is closed. Load
 * reports at once, so the stored rows appear without waiting for the opponents' update, which
 * redraws them later. A player without a name is first sent to the name form, and OnUpdate watches
 * for the name before the rows are set. OnClose decides between a plain close, a close that
 * settles, and a winner's chest before both.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Ranks;

/// <summary>
/// The rush race's table of five. After the hour it is final: closing it settles the race, and a winner first sees the
/// chest open. The opponents are brought up to date as it opens, and the rows follow when they are.
/// </summary>
public sealed class RushRankMenuManager : RankTable
{
    const int UpdateTimeOut = 5;
    const float ChestSeconds = 2.3f;
    const string SetNameNode = "PlayerData.RushRankSetName";

    Label finishRankNum = null!;
    Rig chest = null!;
    bool isClosing, isAddingName;

    static PlayerDataComponent Player => GameManager.PlayerData;

    static RushRankActivityManager Rush => GameManager.Activity.RushRank;

    protected override string Title => "RushRace.Rush Race";

    protected override DateTime? EndTime => Player.GetDateTime(Key.RushRankEndTime);

    protected override bool IsFinal => Player.GetBool(Key.RushRankFinished);

    protected override string OrnamentNode => "ShowPersonRankOrnament";

    protected override string RulesForm => "RushRankRules";

    protected override (string Other, string Own) RowAssets => ("RushRankPanel", "MyRushRankPanel");

    protected override Node Header() => Ui.Row(24, base.Header(),
        Kit.Number("", out finishRankNum, 64, MaterialPresetName.Btn_Yellow).Named("Place").Sized(150, 90));

    public override void OnInit(object? userData = null)
    {
        finishRankNum.Text = "";
        chest.Node.Active = false;
        base.OnInit(userData);
    }

    public override void OnReset()
    {
        (isClosing, isAddingName) = (false, false);
        // Cleared here as well, because the table may be reset while the name is still awaited.
        GameManager.DataNode.SetData(SetNameNode, false);
        base.OnReset();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Polled each frame while the name form is up; as soon as a name is stored, the rows that
        // AfterLoad held back are set.
        if (!isAddingName || !Player.HasKey(Key.UserName))
            return;

        isAddingName = false;
        GameManager.DataNode.SetData(SetNameNode, false);
        SetRankPanel();
    }

    protected override void Load(Action<bool> done)
    {
        GameManager.Robot.UpdateRobotsScore(UpdateTimeOut, updated =>
        {
            // The answer may come after the table was closed, before it has loaded, or while the
            // name is awaited; in those cases nothing is redrawn. The redraw skips the reveal, as
            // the rows are already on view.
            if (updated && IsOpen && IsLoaded && !isAddingName)
                SetRankPanel(reveal: false);
        });
        // Does not depend on the update above and reports success even if that fails; the rows
        // come from the device.
        GameManager.Task.AddDelayTriggerTask(0, () => done(true));
    }

    protected override void AfterLoad(bool isLoaded)
    {
        if (Player.HasKey(Key.UserName))
        {
            base.AfterLoad(isLoaded);
            return;
        }

        // Without a name the base's handling is skipped, so loading is ended here; if that returns
        // false, the name form is not opened.
        if (!EndLoading(isLoaded))
            return;

        GameManager.DataNode.SetData(SetNameNode, true);
        isAddingName = true;
        // The black background goes one sibling below the name form, so that it covers the table
        // but not the form.
        UIComponent.Instance.ShowUIForm("PersonRankName", UIGroups.Popup,
            name => UIComponent.Instance.ShowBlackBg(0, true, name.Node.SiblingIndex - 1));
    }

    /// <summary>
    /// An iterator with a side effect: the place in the header is written only when the own row is
    /// reached while the rows are walked.
    /// </summary>
    protected override IEnumerable<(RankRowLook Look, bool IsOwn)> Rows()
    {
        var table = RushRankModel.Instance.LocalPlayerDataList;
        Log.Info($"personRankDatas.length:{table.Count}");
        // Rows with an empty name or a score below zero are left out; the rest follow their stored
        // rank, which is not worked out here.
        foreach (var row in table.Where(row => row.UserName.Length > 0 && row.Score >= 0).OrderBy(row => row.Rank))
        {
            var isOwn = row.IsSelf();
            if (isOwn)
                finishRankNum.Text = IsFinal ? $"#{row.Rank}" : "";
            // The own name and head icon come from the player data instead of the row, so a name
            // just entered shows without the row being rewritten.
            yield return (new RankRowLook(
                row.Rank,
                isOwn ? Player.GetString(Key.UserName) : row.UserName,
                row.IsZephanPassActivated,
                isOwn ? Player.GetInt(Key.UserRecentHeadIconIndex) : row.PlayerHeadIconIndex,
                row.Score,
                "DropTaskIcon",
                row.Rank == 1 ? "PersonRankAtlas[Leaderboard_champion]" : null,
                row.Rank == 1 ? "RushRankAtlas[BearChest2]" : null,
                false), isOwn);
        }
    }

    /// <summary>
    /// Only the winner earns something; other places get an empty list.
    /// </summary>
    protected override IReadOnlyList<(TotalItemType Type, int Num)> RewardsOf(int place) =>
        place == 1 ? RushRankActivityManager.Rewards : [];

    protected override float PromptOffset(int place) => -120;

    /// <summary>A finished race is settled here; a winner's chest opens first. The place is that of the close.</summary>
    public override void OnClose()
    {
        // While the chest plays, further closes are ignored, so the race is not settled twice.
        if (isClosing)
            return;

        var isOver = Player.GetBool(Key.RushRankFinished) && Player.GetBool(Key.RushRankInited);
        // The place is read before EndRushRankActivity is called, as it decides whether the chest
        // opens.
        if (isOver && Rush.GetRank() == 1)
        {
            isClosing = true;
            chest.Node.Active = true;
            chest.Play("active");
            // The table stays open for 2.3 s while the chest plays, and only then closes and
            // settles the race; the map button is hidden straight away.
            GameManager.Task.AddDelayTriggerTask(ChestSeconds, () =>
            {
                GameManager.Sound.PlayUICloseSound();
                Close();
                GameManager.Activity.EndRushRankActivity();
            });
            HideEntrance();
            return;
        }

        // A race that still runs, or one no longer inited, is only closed; a finished one without
        // a win is settled right after.
        Close();
        if (!isOver)
            return;

        GameManager.Activity.EndRushRankActivity();
        HideEntrance();
    }

    protected override Node Build() => base.Build().With(Ui.Rig("RushChest", out chest).At(0, -100).OutsideLayout());

    /// <summary>
    /// Does nothing when the map button's form is not found.
    /// </summary>
    static void HideEntrance() => UIComponent.Instance.GetUIForm(RushRankActivityManager.EntranceForm, UIGroups.Left)?.Hide();
}
