namespace Zephan.UI;

/// <summary>The colour of a button or a bar, with the outline that its text wears.</summary>
public sealed record Tone(string Name, MaterialPresetName Preset)
{
    /// <summary>Goes forward. One to a screen.</summary>
    public static readonly Tone Green = new("green", MaterialPresetName.Btn_Green);

    /// <summary>The second choice.</summary>
    public static readonly Tone Amber = new("amber", MaterialPresetName.Btn_Yellow);

    /// <summary>Closes, or costs something.</summary>
    public static readonly Tone Red = new("red", MaterialPresetName.Btn_Red);

    public static readonly Tone Blue = new("blue", MaterialPresetName.Btn_Blue);

    public static readonly Tone Purple = new("purple", MaterialPresetName.Title_Purple);

    /// <summary>Not available.</summary>
    public static readonly Tone Grey = new("grey", MaterialPresetName.Btn_Grey);
}
