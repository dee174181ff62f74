namespace Zephan.Engine;

/// <summary>The desktop of a game that has no window.</summary>
public sealed class NoDesktop : IDesktop
{
    public string Clipboard { get; set; } = "";

    public string Locale { get; init; } = "en";

    public void SetTypingArea(Rect? area) { }

    public bool ChooseFolder(Action<string?> chosen) => false;
}
