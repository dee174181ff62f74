namespace Zephan.UI;

/// <summary>A link that leaves the game. It is never opened: the player is shown it, and finds it copied.</summary>
public static class ExternalLink
{
    public static void Show(string link)
    {
        Stage.Desktop.Clipboard = link;
        GameManager.UI.ShowWeakHint("Settings.Link copied: {0}", link.Length > ShownLength ? link[..ShownLength] + "..." : link);
    }

    const int ShownLength = 48;
}
