namespace Zephan.Board;

/// <summary>A row of the attachment table: one kind of attachment. Its keys mean what those of a ball's row do.</summary>
public sealed record AttachmentData
{
    public int ID { get; init; }

    public string AssetName { get; init; } = "";

    public AttachmentType Type { get; init; }

    public int Index { get; init; }

    public string DestroyEffectKey { get; init; } = "";

    public string DestroySoundKey { get; init; } = "";
}
