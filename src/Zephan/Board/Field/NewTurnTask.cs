namespace Zephan.Board;

/// <summary>
/// Something that a ball or an attachment does by itself when a turn begins. Without a check, it is done at once.
/// </summary>
readonly record struct NewTurnTask(Action? Start, Func<bool>? CheckComplete);
