namespace Zephan.Teams;

/// <summary>
/// Shows emoji in chat lines: each known code (":)", "&lt;3" ...) becomes a placeholder in the text, and a picture of
/// the emoji from the emoji atlas is laid over the placeholder once the line is laid out.
/// </summary>
public sealed class EmojiComponent : AppFrameworkComponent
{
    public const string TableAddress = "DTEmojiInfoData", Atlas = "EmojiAtlas";

    /// <summary>What stands in the text where a picture goes.</summary>
    public const char emSpace = '\u2001';

    public readonly Dictionary<string, string> emojiStrings = [];
    public bool isInit;

    /// <summary>
    /// One emoji found in a line: where its picture goes and which it is. A class, as a list of a structure would have
    /// code of its own compiled when the team area first showed its lines.
    /// </summary>
    /// <param name="pos">The placeholder's place among the characters that are drawn, spaces left out.</param>
    /// <param name="index">The placeholder's place in the text.</param>
    public sealed record PosStringTuple(int pos, string emoji, int index);

    public void Init()
    {
        isInit = true;
        GameUtility.LoadAssetAsync<string>(TableAddress, LoadTable, () => Log.Error("Load Emoji asset fail"));
    }

    public bool CheckInitComplete() => isInit;

    /// <summary>Reads "code sprite" lines; the first line of one character or less ends the table.</summary>
    public void LoadTable(string text)
    {
        foreach (var line in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            if (line.Length <= 1)
                break;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 2)
                emojiStrings[parts[0]] = parts[1];
        }
    }

    /// <summary>The text with a placeholder for each emoji, longest codes first, and where each goes.</summary>
    public (string Text, List<PosStringTuple> Found) ReplaceEmoji(string text)
    {
        var output = new System.Text.StringBuilder(text.Length);
        List<PosStringTuple> found = [];
        var spaces = 0;
        for (var at = 0; at < text.Length;)
        {
            var hit = CodeAt(text, at);
            if (hit is not null)
            {
                output.Append(emSpace);
                found.Add(new PosStringTuple(output.Length - 1 - spaces, hit, output.Length - 1));
                at += hit.Length;
                continue;
            }

            if (text[at] == ' ')
                spaces++;
            output.Append(text[at]);
            at++;
        }

        return (output.ToString(), found);
    }

    /// <summary>The longest known code that starts there, if any.</summary>
    string? CodeAt(string text, int at)
    {
        foreach (var length in CodeLengths)
        {
            if (at + length <= text.Length && text.Substring(at, length) is var code && emojiStrings.ContainsKey(code))
                return code;
        }

        return null;
    }

    /// <summary>Shows a chat line with its emoji as pictures over the label. The label's earlier pictures go first.</summary>
    public void SetUITextThatHasEmoji(Label label, string text)
    {
        ClearEmoji(label);
        var (shown, found) = ReplaceEmoji(text);
        label.Text = shown;
        if (found.Count == 0)
            return;

        // The pictures are drawn in advance while the line is laid out, at the size of a line that keeps its font's size.
        foreach (var emoji in found)
        {
            if (emojiStrings.TryGetValue(emoji.emoji, out var sprite) && Assets.Find<Picture>(Address(sprite)) is { } picture)
                picture.PrefetchAt(label.Style.Size * SizeOfFont / MathF.Max(picture.Size.X, picture.Size.Y));
        }

        new Sequence().Wait(LayoutWait).Call(() => CalculatePos(label, found)).For(label.Node);
    }

    /// <summary>Lays the pictures once the line has its layout: each on its placeholder, a text's height wide.</summary>
    public void CalculatePos(Label label, List<PosStringTuple> replacements)
    {
        var size = label.ShownFontSize * SizeOfFont;
        foreach (var emoji in replacements)
        {
            var box = label.CharacterBox(emoji.index);
            if (box.Size.X <= 0 || !emojiStrings.TryGetValue(emoji.emoji, out var sprite))
                continue;
            var picture = Ui.Icon(Address(sprite), size).Named(EmojiNode);
            label.Node.Add(picture);
            picture.Position = box.Centre;
        }
    }

    public static void ClearEmoji(Label label)
    {
        label.Node.KillTweens();
        foreach (var child in label.Node.Children.Where(child => child.Name == EmojiNode).ToList())
            child.DestroyNow();
    }

    public void OnRest()
    {
    }

    const string EmojiNode = "Emoji";

    /// <summary>An emoji's side, for the size of its line's font.</summary>
    const float SizeOfFont = 1.1f;

    static string Address(string sprite) => $"EmojiAtlas[{sprite}]";

    static readonly int[] CodeLengths = [4, 2, 1];

    /// <summary>Seconds before the pictures are laid: the row has its size by then.</summary>
    const float LayoutWait = 0.1f;
}
