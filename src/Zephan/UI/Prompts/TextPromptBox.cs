namespace Zephan.UI;

/// <summary>A bubble with one translated text.</summary>
public class TextPromptBox : PromptBox
{
    TextLocalize promptText = null!;

    public TextLocalize PromptText => promptText;

    /// <summary>Narrower than the box, so that no word touches its rim.</summary>
    public Vector2 TextMaxSize { get; set; } = new(540, 1000);

    /// <summary>The arguments fill "{0}", "{1}" and so on.</summary>
    public void SetText(string term, params ReadOnlySpan<object> arguments)
    {
        if (arguments.IsEmpty)
            promptText.SetTerm(term);
        else
            promptText.SetTerm(term, arguments);
    }

    public override void Refresh()
    {
        var size = Vector2.Min(promptText.Target.PreferredSize(TextMaxSize.X), TextMaxSize);
        promptText.Node.Sized(size.X, size.Y);
        Box.Size = Vector2.Max(BoxMinSize, Vector2.Min(size + BoxPadding, BoxMaxSize));
        base.Refresh();
    }

    protected override Node Build() => Bubble(Kit.Text("", out promptText, 40));
}
