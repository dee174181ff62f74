using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Zephan.Services;

/// <summary>Analytics and attribution that write each event as a line of JSON, and send nothing anywhere.</summary>
public sealed class EventJournal(CappedFile? file) : IAnalytics, IAttribution
{
    // Texts in every script are written as they are, so that the journal reads; markup stays escaped.
    static readonly JsonWriterOptions Writing = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    public Conditions Conditions { get; } = new();

    public void Start(string developerKey, string appId)
    {
        // There is no account to open.
    }

    public void SendEvent(string name, IReadOnlyDictionary<string, string>? values = null) =>
        LogEvent(name, [.. values?.Select(pair => new Parameter(pair.Key, pair.Value)) ?? []]);

    /// <summary>What the player has allowed or refused. The journal never leaves this machine, so it is written either way.</summary>
    public Dictionary<ConsentKind, bool> Consents { get; } = [];

    public void SetConsent(ConsentKind kind, bool granted) => Consents[kind] = granted;

    public void LogEvent(string name, params ReadOnlySpan<Parameter> parameters)
    {
        // Offline, a real client would keep the event for later, so only a failure loses it.
        if (file is null || Conditions.Outcome == Outcome.Failed)
        {
            return;
        }

        using var line = new MemoryStream();
        using var json = new Utf8JsonWriter(line, Writing);
        json.WriteStartObject();
        json.WriteString("name", name);
        json.WriteStartObject("parameters");
        foreach (var parameter in parameters)
        {
            Write(json, parameter);
        }

        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        file.AppendLine(Encoding.UTF8.GetString(line.ToArray()));
    }

    static void Write(Utf8JsonWriter json, Parameter parameter)
    {
        switch (parameter.Value)
        {
            case long whole:
                json.WriteNumber(parameter.Name, whole);
                break;
            case double real when double.IsFinite(real):
                json.WriteNumber(parameter.Name, real);
                break;
            default:
                json.WriteString(parameter.Name, parameter.Value.ToString());
                break;
        }
    }
}
