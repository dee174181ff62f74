/*
 * Times two prompts on the merge board: the idle beat sent out as events, and the animation of a
 * pair that could merge. OnFrame calls both tick methods. A chosen pair is kept and animated again
 * every 1.5 s until a prop change clears it or one of its props leaves its square. When a full
 * search finds nothing, m_NotShowMergeHint stops the ticking until OnPropChange lifts it.
 */
namespace Zephan.Merge;

partial class PropsManager
{
    const float IdleStep = 0.6f, ShowMergeHintInterval = 1.5f;
    const int IdleBeats = 3, OvenTask = 102;

    float m_PropIdleTimer = 1;
    float m_PropIdleInterval = 2;
    int m_PropIdleCurIndex;
    float m_ShowMergeHintTimer = ShowMergeHintInterval;
    readonly List<PropLogic> m_ShowMergeHintProps = [];
    bool m_NotShowMergeHint;

    /// <summary>Three beats 0.6 s apart, then a rest.</summary>
    void BeatIdleWave()
    {
        m_PropIdleTimer -= Time.Delta;
        if (m_PropIdleTimer > 0)
            return;

        // The events carry 1, 2 and 3; after the third the index returns to 0 and the next beat
        // waits 2 s instead of 0.6 s.
        m_PropIdleCurIndex++;
        GameManager.Event.Fire(this, PropStartIdleEventArgs.Create(m_PropIdleCurIndex));
        if (m_PropIdleCurIndex >= IdleBeats)
            (m_PropIdleCurIndex, m_PropIdleTimer) = (0, m_PropIdleInterval);
        else
            m_PropIdleTimer = IdleStep;
    }

    void TickMergeHint()
    {
        if (m_NotShowMergeHint)
            return;
        m_ShowMergeHintTimer -= Time.Delta;
        if (m_ShowMergeHintTimer > 0)
            return;
        m_ShowMergeHintTimer = ShowMergeHintInterval;
        ShowMergeHint();
    }

    void ShowMergeHint()
    {
        // A kept pair can go stale between ticks. Dropping it here costs one interval, and the
        // next tick searches afresh.
        if (m_ShowMergeHintProps.Any(static prop => prop.PropId == 0 || prop.Square is null))
        {
            m_ShowMergeHintProps.Clear();
            return;
        }

        if (m_ShowMergeHintProps.Count < 2)
        {
            m_ShowMergeHintProps.Clear();
            var seenWebbed = false;
            foreach (var prop in GetNeedShowMergeHintProps() ?? [])
            {
                // At most one pinned prop may enter the pair, since two could not be brought
                // together: web, web, free gives the first web and the free prop.
                if (prop.IsImmovable && seenWebbed)
                    continue;
                seenWebbed |= prop.IsImmovable;
                m_ShowMergeHintProps.Add(prop);
                if (m_ShowMergeHintProps.Count == 2)
                    break;
            }

            if (m_ShowMergeHintProps.Count < 2)
                return;
        }

        m_ShowMergeHintProps.ForEach(static prop => prop.ShowMergeHintAnim());
    }

    /// <summary>
    /// A group of equal props worth merging: first those that lead towards what the tasks want, then any other, webbed
    /// ones first. None turns the hints off until the props change.
    /// </summary>
    public List<PropLogic>? GetNeedShowMergeHintProps()
    {
        var board = GameManager.Merge;
        var groups = board.GetPropDicOnChessboard(out var largest);
        // This early exit leaves m_NotShowMergeHint alone, so the search runs again at the next
        // tick.
        if (largest < 2)
            return null;

        var tasks = MergeTables.Current<DRMergeTask>();
        var wanted = GameManager.MergeTask.CurrentMergeTaskIds.SelectMany(id => tasks.GetDataRow(id)?.MergeTaskPropsId ?? []).Distinct().ToList();
        foreach (var want in wanted)
        {
            if (board.GetMergeRouteList(want) is not { } route)
                continue;
            // Walks down from the last entry but one, so the step nearest the wanted prop wins.
            // With route 1, 2, 3, 4 and want 3, it skips 3, tries 2, then 1.
            for (var i = route.Count - 2; i >= 0; i--)
            {
                if (route[i] < want && groups.TryGetValue(route[i], out var group) && group.Count >= 2 && group.Any(static prop => !prop.IsImmovable))
                    return group;
            }
        }

        List<PropLogic>? first = null;
        foreach (var (id, group) in groups)
        {
            // Passes over props that a task wants, so that no hint suggests merging them away, and
            // those at the end of their route, which have nothing to become.
            if (group.Count < 2 || wanted.Contains(id) || board.GetMergeRouteList(id) is not { } route || route[^1] == id
                || group.All(static prop => prop.IsImmovable))
                continue;
            if (group.Any(static prop => prop.IsImmovable))
                return group;
            first ??= group;
        }

        if (first is not null)
            return first;

        OfferGeneratorFinger(groups);
        m_NotShowMergeHint = true;
        return null;
    }

    /// <summary>With nothing to merge, the oven's first task points the finger at a generator to tap.</summary>
    void OfferGeneratorFinger(Dictionary<int, List<PropLogic>> groups)
    {
        var setting = GameManager.Setting;
        if (GameManager.Merge.CurMergeGuide != MergeGuideType.None || setting.GetInt(MergeConstant.PlayerData.MergeOvenForceGenerateGuidePropTime) > 1
            || !setting.GetBool(MergeConstant.PlayerData.MergeGuide4) || !GameManager.MergeTask.CurrentMergeTaskIds.Contains(OvenTask))
            return;

        var generators = MergeTables.Current<DRPropGenerate>();
        foreach (var group in groups.Values)
        {
            // Looks only at the first prop of each group, so a group led by a blocked generator is
            // passed over.
            if (group[0] is { IsImmovable: false, IsPetrified: false, IsLocked: false, Square: { } square } prop && generators.HasDataRow(prop.PropId))
            {
                MergeGuide.Current?.ShowFingerGuide(square.Node.WorldPosition, square.Node.WorldPosition);
                return;
            }
        }
    }

    /// <summary>
    /// Runs on each PropChangeEventArgs, through the subscription made in OnInit.
    /// </summary>
    void OnPropChange()
    {
        m_NotShowMergeHint = false;
        m_ShowMergeHintProps.Clear();
    }
}
