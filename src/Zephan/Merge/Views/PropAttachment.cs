namespace Zephan.Merge;

/// <summary>The picture of an attachment. It lies over its prop's body and goes wherever the view goes.</summary>
public sealed class PropAttachment : Component
{
    PropLogic? m_Prop;

    public PropLogic? Prop => m_Prop;

    public bool IsAvailable => m_Prop is not null;

    public static PropAttachment Spawn(DRAttachment row, Node layer, Vector2 position, PropLogic prop)
    {
        var attachment = Create<PropAttachment>();
        attachment.m_Prop = prop;
        attachment.Node.Name = row.AssetName;
        attachment.Node.Add(Ui.Picture(Merge.Prop.Picture(row.AssetName)).Sized(MergeSquare.Size, MergeSquare.Size));
        if (prop.Prop is { } view)
        {
            view.Node.Add(attachment.Node);
        }
        else
        {
            layer.Add(attachment.Node);
            attachment.Node.Position = position;
        }

        return attachment;
    }
}
