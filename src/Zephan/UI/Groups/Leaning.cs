namespace Zephan.UI;

/// <summary>
/// A part of an entrance that is wider than the entrance, such as the pill under it: the side of the map that holds
/// the entrance moves it in from the edge of the screen, as far as it must to stand whole on the screen.
/// </summary>
public sealed class Leaning : Component
{
    float? home;

    /// <summary>Where the part stands when it need not lean.</summary>
    public float Home => home ??= Node.Position.X;
}

public static class LeaningBuilding
{
    /// <summary>Lets an entrance's part lean in from the edge of the screen: see <see cref="Leaning"/>.</summary>
    public static Node Leaning(this Node node) => node.Having(new Leaning());
}
