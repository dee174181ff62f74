namespace Zephan.Board;

// PLACEHOLDER
/// <summary>Carries its ball to the highest free place.</summary>
public abstract class DragonflyAttachment : AttachmentBase;
