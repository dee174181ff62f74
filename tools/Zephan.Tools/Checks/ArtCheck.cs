/*
 * Compares the art on disk with the names that the code mentions, in both directions. Check does
 * this for pictures and for rigs alike, given the uses to look up and a test for a single file;
 * MissingClips then looks for clip names that no rig has. Faults come back as text, whether a test
 * returned them or threw.
 */
namespace Zephan.Tools;

/// <summary>Every picture and rig loads and is used, and every one that is asked for exists.</summary>
sealed class ArtCheck : IContentCheck
{
    const int TrialPixels = 32;

    public string BlindSpot => "names that are put together while the game runs, and which rig plays which clip.";

    public IEnumerable<string> FindProblems(TestGame game, Mentions mentions) =>
    [
        .. Check("Art", "picture", mentions, PictureUses(mentions), CheckPicture),
        .. Check("Clips", "rig", mentions, mentions.InCode(@"Ui\.Rig\("), CheckRig),
        .. MissingClips(mentions),
    ];

    /// <summary>
    /// Two searches are joined: names passed to calls that take a picture, and names known by their
    /// form alone, wherever they stand. Union drops a pair of name and file that both find.
    /// </summary>
    static IEnumerable<(string Text, string File)> PictureUses(Mentions mentions) => mentions
        .InCode(@"\.(Picture|Icon|Show|(Picture|Square|Round)Button|Panel|Counter|Medallion)\(")
        .Union(mentions.InCode("", @"(icon|fx)_\w*[^\W_]|\w+Atlas\[[^""{]+\]"));

    static IEnumerable<string> MissingClips(Mentions mentions)
    {
        // A rig that fails its check is left out, since reading its clips could throw here; clips
        // that only it has are then reported as missing too.
        var clips = Content.Files("Clips").Keys.Where(rig => Try(CheckRig, rig) is null)
            .SelectMany(rig => Assets.Find<RigData>(rig)!.Clips.Keys).ToHashSet();
        // The lookbehind passes over calls on names that end in Sound, sound or Chorus, so that
        // what they play is not taken for a clip.
        return mentions.InCode(@"(?<![sS]ound|Chorus)\.(Play|Queue|LengthOf)\(").Where(use => !clips.Contains(use.Text))
            .Select(use => $"{use.File}: no rig has a clip '{use.Text}'.");
    }

    static IEnumerable<string> Check(
        string folder, string kind, Mentions mentions, IEnumerable<(string Text, string File)> uses, Func<string, string?> check)
    {
        foreach (var (address, file) in uses.Where(use => !Assets.Exists(use.Text)))
            yield return $"{file}: no {kind} '{address}'.";

        foreach (var same in Content.AllPaths(folder).GroupBy(Content.AddressOf))
        {
            if (same.Count() > 1)
                yield return $"Several files are the {kind} '{same.Key}'.";
            // A mention of the full address or of the bare file name will do.
            if (!mentions.Include(same.Key) && !mentions.Include(Path.GetFileNameWithoutExtension(same.First())))
                yield return $"Nothing uses the {kind} '{same.Key}'.";
            if (Try(check, same.Key) is { } fault)
                yield return $"The {kind} '{same.Key}' is malformed: {fault}";
        }
    }

    /// <summary>
    /// Null means that no fault was found. An exception becomes a fault of that one address, so the
    /// files after it are still checked.
    /// </summary>
    static string? Try(Func<string, string?> check, string address)
    {
        try
        {
            return check(address);
        }
        catch (Exception error)
        {
            return error.Message;
        }
    }

    static string? CheckPicture(string address)
    {
        using var image = Assets.Find<Picture>(address)!.Render(TrialPixels, TrialPixels);
        // One byte other than zero among the 32 by 32 pixels is enough to pass.
        if (!image.PeekPixels().GetPixelSpan().ContainsAnyExcept((byte)0))
            return "it shows nothing.";
        return File.ReadAllText(Content.Files("Art")[address]).Contains("<text") ? "it holds text." : null;
    }

    static string? CheckRig(string address) =>
        Assets.Find<RigData>(address)!.Pictures.FirstOrDefault(picture => Assets.Find<Picture>(picture) is null) is { } missing
            ? $"there is no picture '{missing}'."
            : null;
}
