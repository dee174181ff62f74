namespace Zephan.Core;

/// <summary>The stars on show are out of date.</summary>
public sealed class StarNumRefreshEventArgs : SignalEvent<StarNumRefreshEventArgs>;
