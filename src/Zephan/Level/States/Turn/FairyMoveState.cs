namespace Zephan.Level;

// PLACEHOLDER
/// <summary>Settles the board of a flee level.</summary>
public sealed class FairyMoveState : CameraMoveState;
