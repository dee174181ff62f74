namespace Zephan.Events;

/// <summary>The winning streak as the level start menu shows it. The feature is closed.</summary>
public sealed class WinningStreakArea : Component
{
    public TextLocalize titleText = null!;

    public static bool IsAvailable => UIComponent.IsInCatalogue("WinningStreakTipMenu");

    public void OnInit() { }

    public void OnReset() { }

    public void OnRelease() { }

    protected override Node Build() => Kit.Heading("", out titleText);
}
