namespace AppFramework;

/// <summary>An event that features send to each other through the event module.</summary>
public abstract class GameEventArgs : BaseEventArgs;
