namespace Zephan.Merge;

partial class PropLogic
{
    /// <summary>Lays an attachment over the prop, in place of the one it has.</summary>
    public void SpawnAttachment(int attachmentId, Vector2 position)
    {
        if (attachmentId <= 0)
            return;

        if (m_AttachmentLogic is { } old && m_AttachmentId != attachmentId)
        {
            m_AttachmentLogic = null;
            old.Release(false);
        }

        m_AttachmentId = attachmentId;
        if (MergeTables.Current<DRAttachment>().GetDataRow(attachmentId) is not { } row)
        {
            Log.Error("Attachment Id {0} data row is not exist", attachmentId);
            return;
        }

        m_AttachmentLogic = PropAttachmentLogic.Of(row);
        m_AttachmentLogic?.Initialize(attachmentId, this, position);
    }

    public void ReleaseAttachment()
    {
        if (m_AttachmentId == 0)
            return;

        m_AttachmentId = 0;
        (var logic, m_AttachmentLogic) = (m_AttachmentLogic, null);
        logic?.Release(false);
    }

    /// <summary>Shows or hides the view now, or as soon as it comes.</summary>
    internal void ShowView(bool isShown)
    {
        if (m_Prop is not null)
            m_Prop.Body.Active = isShown;
        else
            m_SpawnPropComplete += view => view.Body.Active = isShown;
    }
}
