namespace Zephan.Pass;

/// <summary>The player started today's task.</summary>
public sealed class DailyTaskStartEventArgs : SignalEvent<DailyTaskStartEventArgs>;
