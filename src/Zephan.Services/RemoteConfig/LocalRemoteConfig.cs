/*
 * Answers reads from two tables of text: values fetched from the JSON file, and defaults that
 * stand behind them. SetDefaults and FetchAndActivate fill the tables, and Conditions hands each
 * of them the outcome to act on. Values are parsed at each read and not when stored, so a wrong
 * type shows up only when a getter asks for it.
 */
using System.Globalization;
using System.Text.Json;

namespace Zephan.Services;

/// <summary>Remote configuration whose server is a JSON object in a file of the profile.</summary>
public sealed class LocalRemoteConfig(string? file) : IRemoteConfig
{
    static readonly JsonDocumentOptions HandWritten =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    readonly Dictionary<string, string> fetched = [];
    readonly Dictionary<string, string> defaults = new()
    {
        ["Is_Open_Native_Interstitial_Ads"] = "true",
        ["Is_Open_Native_Reward_Ads"] = "true",
        ["Remote_Native_Interstitial_Ads_Id"] = "local/native-interstitial",
        ["Remote_Native_Reward_Ads_Id"] = "local/native-reward",
    };

    public Conditions Conditions { get; } = new();

    public void SetDefaults(IReadOnlyDictionary<string, object> values, Action<bool> done)
    {
        foreach (var (key, value) in values)
        {
            // The invariant culture keeps 0.5 as "0.5" under any system language, which is how
            // GetDouble reads it back.
            defaults[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        }

        Conditions.Answer(_ => done(true));
    }

    /// <summary>
    /// The file is read only on Success, and a failed read turns that into Failed; other outcomes
    /// pass through unchanged.
    /// </summary>
    public void FetchAndActivate(Action<Outcome> done) =>
        Conditions.Answer(outcome => done(outcome == Outcome.Success && !TryFetch() ? Outcome.Failed : outcome));

    public bool GetBool(string key) => GetString(key) switch
    {
        "" or "0" => false,
        "1" => true,
        var text => bool.Parse(text),
    };

    public long GetLong(string key) => GetString(key) switch
    {
        "" => 0,
        var text when long.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        var text => throw new FormatException($"'{text}' is not a whole number."),
    };

    public double GetDouble(string key) =>
        GetString(key) is { Length: > 0 } text ? double.Parse(text, CultureInfo.InvariantCulture) : 0;

    /// <summary>
    /// Only a missing key falls through to the default, so a fetched empty text wins and reads as
    /// false or 0.
    /// </summary>
    public string GetString(string key) => fetched.GetValueOrDefault(key) ?? defaults.GetValueOrDefault(key, "");

    bool TryFetch()
    {
        // No file means that the server has nothing to change, which counts as a successful fetch.
        if (!File.Exists(file))
        {
            return true;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file), HandWritten);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // A JSON true becomes "True", which bool.Parse accepts, and a null becomes empty
                // text. Keys that have left the file since an earlier fetch keep their old value.
                fetched[entry.Name] = entry.Value.ToString();
            }

            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException
            or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
