namespace Zephan.Level;

/// <summary>A row of beads that flows along the aim, in colours that take turns.</summary>
sealed class AimDots(string picture, params Color[] colors) : Component
{
    /// <summary>World units, and world units a second.</summary>
    const float Spacing = 0.056f, Flow = 0.2f;

    static readonly (float, float) BeadSize = (0.056f, 0.044f);

    readonly List<DottedLine> strands = [];

    public Color Tint { set => strands[0].Tint = value; }

    /// <param name="points">From the end of the path back to the launcher.</param>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        foreach (var strand in strands)
        {
            // Counted from the launcher, the beads keep their places when the end jumps from ball to ball.
            strand.Points.Clear();
            strand.Points.AddRange(points);
            strand.Points.Reverse();
        }
    }

    protected override Node Build() => Ui.Group(
        [.. colors.Select(color => Strand(picture, color, Spacing * colors.Length)),
            Strand("aim_dot_shine", Color.White, Spacing)]);

    protected override void OnLateFrame()
    {
        for (var i = 0; i < strands.Count; i++)
            strands[i].Offset = Time.Elapsed * Flow + i * Spacing;
    }

    Node Strand(string bead, Color color, float spacing)
    {
        strands.Add(new DottedLine { Dot = Assets.Picture(bead), Tint = color, Spacing = spacing, DotSize = BeadSize });
        return new Node("Strand").Having(strands[^1]);
    }
}
