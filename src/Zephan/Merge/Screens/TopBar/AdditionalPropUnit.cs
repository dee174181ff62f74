namespace Zephan.Merge;

/// <summary>
/// The props that wait for the board, as a little stack: a tap puts the oldest on a free square, from which it bounces
/// in. The unit leaves the strip when none wait.
/// </summary>
public sealed partial class AdditionalPropUnit : MergeBarUnit
{
    const int CountShownAbove = 3;

    List<int> allWaitPropIds = [];
    Tween? m_IdleSequence;

    public override string UnitName => MergeTopBar.WaitingUnit;

    public override void OnSpawn(MergeBarUnitLogic logic, Node container, MergeTopBar gameTopBar, object? unitData)
    {
        base.OnSpawn(logic, container, gameTopBar, unitData);
        m_Button.SetListener(OnButtonClick);
        Refresh(false);

        // Put in place while the board is laid out, it begins to breathe with the board's first frame.
        if (MergeMainBoard.Current is { IsComing: true })
            Stage.Later(ShowPropIdle);
        else
            ShowPropIdle();
    }

    /// <summary>The picture's breathing goes on in the pool, and a unit that takes the view again finds it running.</summary>
    public override void OnRelease()
    {
        m_IdleSequence?.Kill();
        m_IdleSequence = null;
        base.OnRelease();
    }

    public override void OnShow(bool skipAnim)
    {
        if (skipAnim)
            return;
        Node.KillTweens();
        Node.Scale = Vector2.Zero;
        new Sequence().Append(Node.ScaleTo(1.05f, 0.2f)).Append(Node.ScaleTo(1, 0.2f)).For(Node);
    }

    public void Refresh(bool isClick)
    {
        allWaitPropIds = GameManager.MergePlayerData.GetAllAdditionalPropIds();
        var count = allWaitPropIds.Count;
        for (var i = 0; i < m_Bgs.Length; i++)
            m_Bgs[i].Active = i < count;
        m_NumText.Text = $"{count}";
        m_NumText.Node.Parent!.Active = count > CountShownAbove;
        if (count == 0)
        {
            m_GameTopBar.UnspawnGameBarUnit(m_Logic);
            return;
        }

        if (MergeTables.Prop(allWaitPropIds[0]) is { } prop)
            m_PropImage.Show(Prop.Picture(prop.AssetName));
    }

    /// <summary>The picture breathes now and then.</summary>
    public void ShowPropIdle()
    {
        if (m_IdleSequence is not null)
            return;
        var picture = m_PropImage.Node;
        picture.Scale = new Vector2(RestingScale);
        m_IdleSequence = new Sequence().Append(picture.ScaleTo(0.9f, 0.25f)).Append(picture.ScaleTo(0.75f, 0.25f))
            .Append(picture.ScaleTo(0.9f, 0.25f)).Append(picture.ScaleTo(RestingScale, 0.25f)).Wait(4).Looped().For(picture);
    }

    /// <summary>One prop at a time: the button rests until the placed prop's view has come.</summary>
    void OnButtonClick()
    {
        m_Button.Interactable = false;
        var board = GameManager.Merge;
        if (board.GetRandomEmptySquare(true) is { } square && allWaitPropIds.Count > 0 && PropsManager.Instance is { } manager)
        {
            var id = allWaitPropIds[0];
            allWaitPropIds.RemoveAt(0);
            GameManager.MergePlayerData.RemoveFirstWaitPropId();
            if (MergeTables.Prop(id) is null)
            {
                Log.Warning("Waiting merge prop {0} has no data row", id);
                m_Button.Interactable = true;
                Refresh(true);
            }
            else
            {
                var from = manager.Board.ToLocal(m_PropImage.Node.WorldPosition);
                var prop = board.GenerateProp(id, 0, from, square, PropMovementState.Bouncing, null, true);
                prop.SpawnPropComplete += _ =>
                {
                    m_Button.Interactable = true;
                    if (!Node.IsDestroyed)
                        Refresh(true);
                };
            }
        }
        else
        {
            m_Button.Interactable = true;
        }

        PropsManager.Instance?.FinishMergeGuide(MergeGuideType.Guide5);
    }
}
