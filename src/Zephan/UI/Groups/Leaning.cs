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

    /// <summary>
    /// The part that this one stands on, such as the banner under a badge: it leans as far as that part does, so the
    /// two keep their places to each other, instead of as far as it must itself.
    /// </summary>
    public Leaning? Leader { get; init; }
}

public static class LeaningBuilding
{
    /// <summary>Lets an entrance's part lean in from the edge of the screen: see <see cref="Leaning"/>.</summary>
    public static Node Leaning(this Node node) => node.Having(new Leaning());

    /// <summary>Lets an entrance's part lean with the part that it stands on: see <see cref="UI.Leaning.Leader"/>.</summary>
    public static Node Leaning(this Node node, Node leader) => node.Having(new Leaning { Leader = leader.Require<Leaning>() });
}
