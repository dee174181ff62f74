namespace Zephan.Merge;

/// <summary>The selected prop on the merge board changed.</summary>
public sealed class SelectedPropChangeEventArgs : SignalEvent<SelectedPropChangeEventArgs>;
