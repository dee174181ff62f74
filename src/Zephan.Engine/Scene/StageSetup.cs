namespace Zephan.Engine;

/// <summary>All that a host hands to the engine. The same setup and the same input give the same game.</summary>
public sealed record StageSetup
{
    /// <summary>The content folder.</summary>
    public string ContentRoot { get; init; } = Content.FindRoot();

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public long Seed { get; init; }

    /// <summary>The window's size at the start, in any unit: only its shape counts.</summary>
    public Vector2 WindowSize { get; init; } = Screen.DesignSize;

    public IDesktop Desktop { get; init; } = new NoDesktop();
}
