namespace Zephan.Merge;

/// <summary>The box that keeps props off the board: a prop dropped on it is stored, and a tap opens what it holds.</summary>
public sealed class StorageBox : Prop
{
    const float HoverScale = 1.6f, HoverSeconds = 0.3f, MarkSize = 50, MarkCorner = 40, MarkPulse = 1.15f;

    Node mark = null!;
    Tween? m_IdleSequence;

    public override void Initialize(PropLogic propLogic)
    {
        base.Initialize(propLogic);
        ShowMarkIdle();
    }

    public override void OnRelease()
    {
        m_IdleSequence?.Kill();
        m_IdleSequence = null;
        base.OnRelease();
    }

    public override void OnClick()
    {
        Popups.Open("StorageBoxMenu");
        PropsManager.Instance?.FinishMergeGuide(MergeGuideType.Guide7);
    }

    public override void OnHoverEnter(PropLogic hoverProp)
    {
        base.OnHoverEnter(hoverProp);
        SetLayer(HoverOrder);
        Body.ScaleTo(HoverScale, HoverSeconds).For(Body);
    }

    /// <summary>Only the box's picture grew, so a put-into bounce of the whole view goes on.</summary>
    public override void OnHoverExit()
    {
        base.OnHoverExit();
        SetLayer(RestOrder);
        Body.KillTweens();
        Body.Scale = Vector2.One;
    }

    /// <summary>Never a square: a stored prop is gone, a refused one glides back.</summary>
    public override MergeSquare? OnPutOn(PropLogic prop)
    {
        if (TryStoreProp(prop))
            ShowPutIntoAnim();
        else
            GameManager.UI.ShowWeakHint("Merge.BackpackFull");
        PropsManager.Instance?.FinishMergeGuide(MergeGuideType.Guide7);
        return null;
    }

    /// <summary>Saves the prop's record in the box; an unlock that has not finished is undone.</summary>
    public static bool TryStoreProp(PropLogic prop)
    {
        var data = GameManager.MergePlayerData;
        var stored = StorageRecords.Read(data.SavedPropsInStorageBox);
        if (stored.Count >= data.StorageBoxCapacity)
        {
            Log.Info("Storage Box is full");
            return false;
        }

        var record = prop.Save();
        if (record.GetData("SU") == "1" && prop.LastUnlockTime > 0)
            record.SetData("SU", "0");
        var text = record.Save();
        data.SavedPropsInStorageBox = data.Current.HasSavedPropsInStorageBox ? $"{data.SavedPropsInStorageBox}${text}" : text;
        GameManager.Merge.ReleaseProp(prop, true);
        if (record is PropSavedData pooled)
            ReferencePool.Release(pooled);
        return true;
    }

    /// <summary>The mark on the box breathes, rests two seconds, and breathes again, for as long as the box stands.</summary>
    void ShowMarkIdle()
    {
        if (m_IdleSequence is not null)
            return;
        mark.Scale = Vector2.One;
        m_IdleSequence = new Sequence().Append(mark.ScaleTo(MarkPulse, 0.8f).Eased(Ease.Linear)).Append(mark.ScaleTo(1, 0.8f).Eased(Ease.Linear))
            .Wait(2).Looped().For(mark);
    }

    /// <summary>The mark stands beside the picture, not in it, so that a drag over the box grows the box alone.</summary>
    protected override Node Build()
    {
        var node = base.Build();
        node.Add(Ui.Icon("merge_mark_box", MarkSize).At(MarkCorner, MarkCorner).As(out mark));
        return node;
    }
}
