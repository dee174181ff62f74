using Zephan.UI;

namespace Zephan.Tools;

/// <summary>
/// What a game shows, in a few words: its procedure, the level's state and the popup on top. The words are made anew
/// only when one of those changes, so that a frame that asks allocates nothing.
/// </summary>
sealed class Showing(TestGame game)
{
    (string Procedure, string State, string? Popup) last = ("", "", null);
    string words = "";

    public string Now()
    {
        (string Procedure, string State, string? Popup) now =
            (game.Procedure, game.LevelState, UIComponent.Exists ? UIComponent.Instance.CurrentPopup?.Name : null);
        if (now != last || words == "")
            (last, words) = (now, Words(now.Procedure, now.State, now.Popup));
        return words;
    }

    static string Words(string procedure, string state, string? popup)
    {
        var place = procedure.StartsWith("Procedure", StringComparison.Ordinal) ? procedure["Procedure".Length..] : procedure;
        if (state != "")
            place += " " + (state.EndsWith("State", StringComparison.Ordinal) ? state[..^"State".Length] : state);
        return popup is null ? place : $"{place} under {popup}";
    }
}
