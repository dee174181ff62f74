using AppFramework.Localization;

namespace Zephan.UI;

/// <summary>
/// Keeps the label on its node translated. The label itself joins and orders Arabic and shrinks into its rectangle.
/// </summary>
public sealed class TextLocalize(string term = "", MaterialPresetName preset = MaterialPresetName.None) : Component
{
    readonly List<ParamValue> parameters = [];
    float defaultFontSize;

    public string Term { get => term; set => SetTerm(value); }

    /// <summary>The translation last shown.</summary>
    public string MainTranslation { get; private set; } = "";

    public bool BestFitWidth { get; init; }

    public bool BestFitHeight { get; init; }

    /// <summary>A text that has to wrap is broken after each of its commas.</summary>
    public bool AutoLineFeed { get; set; }

    public Label Target => field ??= Node.Require<Label>();

    static LocalizationComponent? Localization => GameEntry.GetComponent<LocalizationComponent>();

    /// <summary>Shows a term at once, hidden or not. An empty one keeps the present term.</summary>
    public void SetTerm(string? newTerm)
    {
        if (!string.IsNullOrEmpty(newTerm))
            term = newTerm;
        OnLocalize(force: true);
    }

    /// <summary>Shows a term with these values for "{0}", "{1}" and so on, in place of all earlier parameters.</summary>
    public void SetTerm(string newTerm, params ReadOnlySpan<object> arguments)
    {
        parameters.Clear();
        for (var i = 0; i < arguments.Length; i++)
            SetParameterValue($"Param{i}", $"{arguments[i]}", localize: false);
        SetTerm(newTerm);
    }

    /// <summary>The name only tells parameters apart: they fill the text in the order in which they were first set.</summary>
    public void SetParameterValue(string name, string value, bool localize = true)
    {
        var index = parameters.FindIndex(parameter => parameter.Name == name);
        if (index < 0)
            parameters.Add(new ParamValue(name, value));
        else
            parameters[index] = new ParamValue(name, value);
        if (localize)
            OnLocalize(force: false);
    }

    /// <summary>Empties the label and leaves it to whoever writes into <see cref="Target"/>.</summary>
    public void ClearTerm() => term = MainTranslation = Target.Text = "";

    public void SetMaterialPreset(MaterialPresetName materialPreset)
    {
        if (materialPreset == MaterialPresetName.None)
            return;
        preset = materialPreset;
        Refresh();
    }

    /// <summary>Fetches the outline made for the current font.</summary>
    public void Refresh()
    {
        var wanted = preset;
        if (wanted == MaterialPresetName.None || Localization is not { CurrentFont: not null } localization)
            return;
        localization.GetTextMaterialPresetAsync(wanted.ToString(), material =>
        {
            if (wanted == preset && material is not null)
                Target.Style = material.ApplyTo(Target.Style);
        });
    }

    /// <summary>
    /// Translates the texts of a tree not yet shown that wait for their first showing to be translated, as that showing
    /// would, so that they can be drawn ahead of it: untranslated, they are empty until then. Those hidden within the
    /// tree are left.
    /// </summary>
    public static void ShowAhead(Node root)
    {
        foreach (var component in root.Components)
        {
            if (component is TextLocalize { Enabled: true, IsRunning: false, Term.Length: > 0 } text && text.Target.Text.Length == 0)
                text.ShowAhead();
        }

        foreach (var child in root.Children)
        {
            if (child.Active)
                ShowAhead(child);
        }
    }

    void ShowAhead()
    {
        if (defaultFontSize <= 0)
            defaultFontSize = Target.FontSize;
        OnLocalize(force: true);
        Refresh();
        FitFontSize(BestFitWidth, BestFitHeight);
    }

    public void FitFontSize(bool bestFitWidth, bool bestFitHeight) =>
        FitFontSize(bestFitWidth, bestFitHeight, Node.Width, Node.Height);

    /// <summary>Only ever shrinks the font.</summary>
    public void FitFontSize(bool bestFitWidth, bool bestFitHeight, float width, float height)
    {
        if (Target.Text.Length == 0 || !(bestFitWidth || bestFitHeight))
            return;
        var wanted = Target.Measure();
        Target.FontSize *= Share(bestFitWidth, width, wanted.X) * Share(bestFitHeight, height, wanted.Y);

        static float Share(bool fits, float room, float need) => fits && room > 0 && room < need ? room / need : 1;
    }

    public string FitTextLine(string text)
    {
        if (!AutoLineFeed || Target.Measure(text).X <= (Target.FitsWidth ? Target.MaxSize.X : Node.Width))
            return text;
        return Localization?.Language switch
        {
            Language.ChineseSimplified or Language.ChineseTraditional => text.Replace("，", "，\n"),
            Language.Arabic => text,
            _ => text.Replace(",", ",\n"),
        };
    }

    protected override void OnAttached()
    {
        if (term.Length == 0)
            term = Target.Text.Trim();
    }

    protected override void OnEnabled()
    {
        GameEntry.GetComponent<EventComponent>()?.Subscribe(LanguageChangeEventArgs.EventId, OnLanguageChange);
        if (defaultFontSize <= 0)
            defaultFontSize = Target.FontSize;
        ShowInCurrentLanguage();
    }

    protected override void OnDisabled()
    {
        if (GameEntry.GetComponent<EventComponent>() is { } events
            && events.Check(LanguageChangeEventArgs.EventId, OnLanguageChange))
            events.Unsubscribe(LanguageChangeEventArgs.EventId, OnLanguageChange);
    }

    void OnLanguageChange(object? sender, GameEventArgs e)
    {
        if (BestFitWidth || BestFitHeight)
            Target.FontSize = defaultFontSize;
        ShowInCurrentLanguage();
    }

    void ShowInCurrentLanguage()
    {
        OnLocalize(force: false);
        Refresh();
        FitFontSize(BestFitWidth, BestFitHeight);
    }

    void OnLocalize(bool force)
    {
        if (!(force || IsRunning) || term.Length == 0)
            return;
        var translation = parameters.Count == 0
            ? Localization?.GetString(term)
            : Localization?.GetString(term, [.. parameters.Select(parameter => parameter.Value)]);
        Target.Text = MainTranslation = FitTextLine(translation ?? term);
    }

    readonly record struct ParamValue(string Name, string Value);
}
