namespace Zephan.Merge;

/// <summary>
/// An obstacle laid over a prop: the kinds change the prop's flags, and the picture lies over it. The first part of the
/// row's asset name names the kind.
/// </summary>
public class PropAttachmentLogic
{
    int m_AttachmentId;
    PropLogic? m_PropLogic;
    PropAttachment? m_Attachment;

    public PropAttachment? Attachment => m_Attachment;

    public int AttachmentId => m_AttachmentId;

    protected PropLogic? PropLogic => m_PropLogic;

    /// <summary>None, with an error, for a name that names no kind.</summary>
    public static PropAttachmentLogic? Of(DRAttachment row)
    {
        switch (row.AssetName.Split('_')[0])
        {
            case "Packingbox": return new PackingboxLogic();
            case "Web": return new WebLogic();
            default:
                Log.Error("Attachment {0} names no kind", row.AssetName);
                return null;
        }
    }

    public void Initialize(int attachmentId, PropLogic? prop, Vector2 position)
    {
        if (prop is null)
        {
            Log.Error("PropAttachmentLogic Initialize() fail - PropLogic is null");
            return;
        }

        (m_AttachmentId, m_PropLogic) = (attachmentId, prop);
        OnInitialize(prop);
        if (MergeTables.Current<DRAttachment>().GetDataRow(attachmentId) is not { } row)
        {
            Log.Error("Attachment Id {0} data row is not exist", attachmentId);
            return;
        }

        if (PropsManager.Instance is { } manager)
            m_Attachment = PropAttachment.Spawn(row, manager.LayerFor(Prop.RestOrder), position, prop);
    }

    /// <param name="isShutdown">The prop itself leaves the board: nothing more happens to it.</param>
    public void Release(bool isShutdown)
    {
        if (m_AttachmentId == 0)
            return;

        m_AttachmentId = 0;
        m_Attachment?.Node.Destroy();
        m_Attachment = null;
        var prop = m_PropLogic;
        if (prop is not null)
        {
            m_PropLogic = null;
            prop.ReleaseAttachment();
        }

        OnRelease(prop, isShutdown);
    }

    public virtual void OnInitialize(PropLogic propLogic) { }

    public virtual void OnRelease(PropLogic? propLogic, bool isShutdown) { }

    public virtual void OnMergeOccurAround() { }
}
