namespace Zephan.Merge;

/// <summary>The box that keeps props off the board: a prop dropped on it is stored, and a tap opens what it holds.</summary>
public sealed class StorageBox : Prop
{
    const float HoverScale = 1.6f, HoverSeconds = 0.3f;

    Tween? m_IdleSequence;

    public override void Initialize(PropLogic propLogic)
    {
        base.Initialize(propLogic);
        m_IdleSequence ??= new Sequence().Append(Body.ScaleTo(1.05f, 0.8f).Eased(Ease.Linear)).Append(Body.ScaleTo(1, 0.8f).Eased(Ease.Linear))
            .Wait(2).Looped().For(Body);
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
        Node.ScaleTo(HoverScale, HoverSeconds).For(Node);
    }

    public override void OnHoverExit()
    {
        base.OnHoverExit();
        SetLayer(RestOrder);
        Node.KillTweens();
        Node.Scale = Vector2.One;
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
}
