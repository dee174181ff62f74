namespace Zephan.Engine;

/// <summary>What the game asks of the desktop around its window.</summary>
public interface IDesktop
{
    string Clipboard { get; set; }

    /// <summary>The language that the player has chosen for the desktop, such as "de_AT"; empty when unknown.</summary>
    string Locale { get; }

    /// <summary>Turns typing and input methods on for a field at this place of the screen, or off for null.</summary>
    void SetTypingArea(Rect? area);

    /// <summary>Answers in a later frame with the chosen folder or null. False when there is no such dialog.</summary>
    bool ChooseFolder(Action<string?> chosen);
}
