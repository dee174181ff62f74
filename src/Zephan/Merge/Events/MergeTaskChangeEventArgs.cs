namespace Zephan.Merge;

/// <summary>The stars of a claimed merge task reached the chain, and the task list moved on.</summary>
public sealed class MergeTaskChangeEventArgs : SignalEvent<MergeTaskChangeEventArgs>;
