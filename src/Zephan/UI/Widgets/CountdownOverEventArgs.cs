namespace Zephan.UI;

/// <summary>A countdown reached its end. The sender is the timer.</summary>
public sealed class CountdownOverEventArgs : EventArgs;
