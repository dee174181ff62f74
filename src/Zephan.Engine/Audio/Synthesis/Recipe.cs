namespace Zephan.Engine;

/// <summary>A sound as notes in time, with the room that they are played in.</summary>
sealed class Recipe
{
    const float Faint = 0.01f;

    public List<(float At, Note Note, float Strength)> Notes { get; } = [];

    public float Volume { get; set; } = 0.5f;

    public (float Time, float Feedback, float Mix) Echo { get; set; }

    public float Reverb { get; set; }

    /// <summary>The seconds after which the sound starts again, if it is made to loop.</summary>
    public float? Loop { get; set; }

    public float Length => Loop ?? RingingLength;

    /// <summary>Until the last echo has faded.</summary>
    public float RingingLength =>
        Notes.Max(played => played.At + played.Note.Length) + EchoLength + (Reverb > 0 ? Room.ReverbSeconds : 0);

    float EchoLength =>
        Echo.Mix <= Faint ? 0 : Echo.Time * (1 + (Echo.Feedback > 0 ? MathF.Log(Faint / Echo.Mix, Echo.Feedback) : 0));
}
