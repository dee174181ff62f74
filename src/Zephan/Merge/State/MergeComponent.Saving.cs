using System.Globalization;
using System.Text;

namespace Zephan.Merge;

partial class MergeComponent
{
    const char RecordSeparator = '$', FieldSeparator = '#';

    /// <summary>A board without a prop, which the loader tells from no saved board at all.</summary>
    public const string EmptyBoard = "0#0#0#0";

    /// <summary>The pictures that <see cref="PrefetchBoard"/> last drew in advance, some more than once.</summary>
    static readonly List<Picture> DrawnAhead = [];

    /// <summary>The board's own pictures, the largest that it shows.</summary>
    static readonly string[] BoardArt = ["merge_bg", "merge_board", "merge_grid"];

    /// <summary>The bars, cards and marks around the board and on its props that its first frame shows.</summary>
    static readonly string[] Chrome =
    [
        "merge_strip", "merge_bottom_bar", "merge_shop", "mergeEnergy", "merge_chain_card", "merge_task_card", "merge_wait_card",
        "merge_slot", "merge_star", "merge_ring_track", "merge_ring_fill", "merge_ring_head", "merge_mark_box", "merge_mark_energy",
        "merge_mark_free", "merge_timer", "merge_timer_cover", "round_red", "icon_info",
    ];

    /// <summary>
    /// The stars, icons and marks that the first frames show smaller than their pictures, with their sizes there: the
    /// tasks' stars are smaller than the chain's, and the second frame shows the props' marks at half their size too,
    /// which it drew on the game's thread as it first showed them.
    /// </summary>
    static readonly (string Art, float Size)[] SmallChrome =
    [
        ("merge_star", 44), ("merge_star", MergeTaskUnit.StarSize), ("mergeEnergy", 40), ("icon_info", 64),
        ("merge_mark_energy", PropMarks.Size), ("merge_mark_free", PropMarks.Size), ("merge_timer", 54), ("merge_timer_cover", 54),
        ("merge_mark_energy", PropMarks.Size / 2), ("merge_mark_free", PropMarks.Size / 2), ("merge_timer", 54 / 2), ("merge_timer_cover", 54 / 2),
    ];

    /// <summary>
    /// Has the pictures that the board shows first drawn in advance, on the thread that does so: its backdrop, frame and
    /// grid, the bars and cards around it, the props that the current tasks want and the chain's reward, at the size at
    /// which the strip shows them, and the props and attachments of the saved board. Opening the board then finds them
    /// ready.
    /// </summary>
    public static void PrefetchBoard()
    {
        DrawnAhead.Clear();
        foreach (var art in BoardArt.Concat(Chrome))
            PrefetchShown(art);
        foreach (var (art, size) in SmallChrome)
            PrefetchIcon(art, size);
        var tasks = MergeTables.Current<DRMergeTask>();
        foreach (var taskId in GameManager.MergeTask.CurrentMergeTaskIds)
        {
            foreach (var propId in tasks.GetDataRow(taskId)?.MergeTaskPropsId ?? [])
            {
                if (MergeTables.Prop(propId) is { } wanted)
                    PrefetchIcon(Merge.Prop.Picture(wanted.AssetName), MergeTaskUnit.TargetSize);
            }
        }

        // The chain's current step, as the strip finds it, without settling a first one in the save.
        var (chain, step) = (MergeTables.Current<DRMergeRewardTask>(), Data.CurMergeRewardTaskId);
        if ((step > 0 ? chain.GetDataRow(step) : step == 0 ? chain.MinIdDataRow : null) is { } reward)
            PrefetchIcon(MergeChain.Picture(reward), MergeRewardTaskUnit.RewardSize);

        // The first of the props that wait for the board, which the strip shows breathing at about four fifths of its icon.
        if (GameManager.MergePlayerData.GetAllAdditionalPropIds() is [var waiting, ..] && MergeTables.Prop(waiting) is { } next)
            PrefetchIcon(Merge.Prop.Picture(next.AssetName), AdditionalPropUnit.IconSize * AdditionalPropUnit.RestingScale);

        if (Data.SavedPropDistributedMap is not { Length: > 0 } saved)
            return;
        var givers = MergeTables.Current<DRPropAutoGenerate>();
        foreach (var record in saved.Split(RecordSeparator))
        {
            if (Read(record) is not var (_, _, propId, attachmentId, _))
                continue;
            if (MergeTables.Prop(propId) is { } prop)
                PrefetchShown(Merge.Prop.Picture(prop.AssetName));
            if (attachmentId > 0 && MergeTables.Current<DRAttachment>().GetDataRow(attachmentId) is { } attachment)
                PrefetchShown(Merge.Prop.Picture(attachment.AssetName));

            // A prop that gives props by itself puts them beside it moments after the board opens.
            foreach (var given in givers.GetDataRow(propId)?.GeneratePropsId ?? [])
            {
                if (MergeTables.Prop(given) is { } made)
                    PrefetchShown(Merge.Prop.Picture(made.AssetName));
            }
        }
    }

    /// <summary>
    /// A picture drawn in advance at its natural size as one about to be shown, which the map's quiet frames then take
    /// to the GPU one by one: the board's first frame would otherwise take them all, the backdrop and frame among them.
    /// </summary>
    static void PrefetchShown(string address)
    {
        if (Assets.Find<Picture>(address) is { } picture)
        {
            picture.PrefetchAt(1);
            DrawnAhead.Add(picture);
        }
        else
            Assets.Picture(address);
    }

    /// <summary>A picture drawn in advance at the size of an icon that shows it.</summary>
    static void PrefetchIcon(string address, float size)
    {
        if (Assets.Find<Picture>(address) is not { } picture)
            return;
        picture.PrefetchAt(size / MathF.Max(picture.Size.X, picture.Size.Y));
        DrawnAhead.Add(picture);
    }

    /// <summary>
    /// Counts what <see cref="PrefetchBoard"/> drew in advance as shown now, while the board waits to open: drawn and
    /// never shown, it would be let go after a while, and the board's first frames would draw it again.
    /// </summary>
    public static void KeepBoardPictures()
    {
        foreach (var picture in DrawnAhead)
            picture.Keep();
    }

    void LoadPropDistributedMap()
    {
        var saved = Data.SavedPropDistributedMap;
        if (saved.Length == 0)
        {
            LayOutInitialBoard();
            return;
        }

        foreach (var record in saved.Split(RecordSeparator))
        {
            if (Read(record) is not var (row, col, propId, attachmentId, text) || propId < 1)
                continue;
            if (GetSquare(row, col) is not { } square)
            {
                Log.Warning("Saved merge record {0} lies off the board", record);
                continue;
            }

            if (MergeTables.Prop(propId) is null)
            {
                Log.Warning("Saved merge prop {0} has no data row", propId);
                continue;
            }

            GenerateProp(propId, attachmentId, square.Position, square, PropMovementState.Static, text is null ? null : PropSavedData.Of(text), false);
        }
    }

    void LayOutInitialBoard()
    {
        var map = MergeTables.Current<DRPropDistributedMap>();
        var columns = map[0]?.PropsId.Length ?? 0;
        for (var row = 0; row < map.Count; row++)
        {
            for (var col = 0; col < columns; col++)
            {
                if (map[row] is { } line && line.PropsId[col] > 0 && GetSquare(row, col) is { } square)
                    GenerateProp(line.PropsId[col], line.AttachmentsId[col], square.Position, square, PropMovementState.Static, null, false);
            }
        }
    }

    /// <param name="saveNow">False only marks a save, which runs at the start of the next step: one a frame at most.</param>
    public void SavePropDistributedMap(bool saveNow)
    {
        if (!saveNow)
        {
            m_DeferredSaveAction = true;
            return;
        }

        if (m_Squares is null)
        {
            m_DeferredSaveAction = false;
            return;
        }

        var text = new StringBuilder();
        foreach (var square in m_Squares)
        {
            if (square.FilledProp is not { } prop)
                continue;

            var data = prop.Save();
            var record = data.Save();
            if (data is PropSavedData pooled)
                ReferencePool.Release(pooled);
            if (record.Contains(FieldSeparator) || record.Contains(RecordSeparator))
            {
                Log.Error("SavePropDistributedMap Fail - saved string {0} is invalid", record);
                return;
            }

            text.Append(CultureInfo.InvariantCulture, $"{square.Row}#{square.Col}#{prop.PropId}#{prop.AttachmentId}#{record}$");
        }

        Data.SavedPropDistributedMap = text.Length == 0 ? EmptyBoard : text.ToString(0, text.Length - 1);
        m_DeferredSaveAction = false;
        Log.Info("Save Merge Map Success");
    }

    /// <summary>Reads the timers of the open board again, so that time spent away counts.</summary>
    public void ReloadPropSavedData()
    {
        if (m_AllProps is null)
            return;

        foreach (var record in Data.SavedPropDistributedMap.Split(RecordSeparator))
        {
            if (Read(record) is var (row, col, propId, _, text) && text is not null && propId >= 1
                && GetSquare(row, col)?.FilledProp is { } prop && prop.PropId == propId)
                prop.Load(PropSavedData.Of(text));
        }

        Log.Info("Reload PropSavedData Success...");
    }

    /// <summary>A record that does not read is logged and skipped.</summary>
    static (int Row, int Col, int PropId, int AttachmentId, string? Text)? Read(string record)
    {
        var fields = record.Split(FieldSeparator);
        if (fields.Length < 4 || !Parse(fields[0], out var row) || !Parse(fields[1], out var col) || !Parse(fields[2], out var propId)
            || !Parse(fields[3], out var attachmentId))
        {
            Log.Warning("Saved merge record {0} does not read", record);
            return null;
        }

        return (row, col, propId, attachmentId, fields.Length >= 5 ? fields[4] : null);

        static bool Parse(string text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value);
    }
}
