namespace Zephan.Board;

/// <summary>The table of attachment kinds. Each stands at the position of its <see cref="AttachmentType"/>.</summary>
public sealed class DTAttachmentData
{
    public List<AttachmentData> attachmentsData { get; init; } = [];

    public AttachmentData? GetAttachmentData(int position) => attachmentsData.ElementAtOrDefault(position);
}
