using System.Text.RegularExpressions;
using Zephan.Core;
using Zephan.UI;

namespace Zephan.Tools;

/// <summary>Finds what a player would see to be wrong with a form as it stands on the screen.</summary>
public static partial class Inspection
{
    // A button that takes up this share of the screen is the ground behind a form, and is meant to be covered.
    const float GroundShare = 0.5f;

    // How far, in canvas units, the letters of a caption may reach past the edge of their button.
    const float Slack = 2;

    // The smallest letters that the house allows on the canvas, with room for rounding.
    const float SmallestText = 30, SizeSlack = 0.5f;

    /// <param name="forPlayers">The form is shown to players, whose letters are never smaller than the house allows.</param>
    public static IEnumerable<string> Of(Node form, bool forPlayers = true) =>
    [
        .. form.GetAllBelow<Label>().Where(label => label.Text.Length > 0 && IsInView(label))
            .SelectMany(label => FaultsOf(label, forPlayers).Select(fault => $"The text \"{label.Text}\" {fault} ({label.Node.Path}).")),
        .. form.GetAllBelow<Button>().Where(button => button.IsUsable && IsInView(button) && IsCovered(button))
            .Select(button => $"A tap on the middle of {button.Node.Path} goes to {HitOn(button)?.Path ?? "nothing"}."),
    ];

    static IEnumerable<string> FaultsOf(Label label, bool forPlayers)
    {
        var (text, view) = (label.TextRect.Transformed(label.Node.WorldMatrix), Camera.View);
        if (label.Overflows)
            yield return "leaves its box";
        else if (forPlayers && SizeOnScreen(label) is var size && size < SmallestText - SizeSlack)
            yield return $"is {size:0} units high, smaller than {SmallestText}";
        if (IsCaption(label) && label.Node.GetAbove<Button>() is { } button && !Holds(button.Node.WorldRect, text))
            yield return "leaves its button";
        if ((text.Min.X < view.Min.X || text.Max.X > view.Max.X) && !Lineage(label.Node).Any(node => node.ClipsChildren))
            yield return "leaves the screen";
        if (label.HasMissingGlyph)
            yield return "has a letter that no font can draw";
        if (label.Node.Get<TextLocalize>() is not { Term.Length: > 0, Enabled: true } localize)
            yield break;
        if (!GameManager.Localization.HasRawString(localize.Term))
            yield return "is a term shown as its key";
        else if (Unfilled().IsMatch(label.Text))
            yield return "lacks an argument";
    }

    // A caption is what a button's face carries; badges and counters may sit over the rim.
    static bool IsCaption(Label label) => Lineage(label.Node).Any(node => node.Name == "Face");

    // Measured along the label's own upright, so that a tilted text is as large as it would stand.
    static float SizeOnScreen(Label label)
    {
        ref readonly var world = ref label.Node.WorldMatrix;
        return label.ShownFontSize * new Vector2(world.M21, world.M22).Length() / Camera.WorldPerScreenUnit;
    }

    static bool Holds(Rect outer, Rect inner)
    {
        var grown = outer.Grown(new Vector2(Slack / Screen.UnitsPerWorldUnit));
        return grown.Union(inner) == grown;
    }

    static bool IsInView(Component component)
    {
        var (node, middle) = (component.Node, component.Node.WorldRect.Centre);
        return component.IsRunning && node.WorldMatrix.GetDeterminant() != 0 && Camera.View.Contains(middle)
            && Lineage(node).All(above => above.Alpha > 0 && (!above.ClipsChildren || above.WorldRect.Contains(middle)));
    }

    static bool IsCovered(Button button)
    {
        var share = button.Node.WorldRect.Size / Camera.View.Size;
        return share.X * share.Y < GroundShare && !Lineage(button.Node).Any(node => node.IgnoresPointer)
            && HitOn(button)?.GetAbove<IClickHandler>() != button;
    }

    static Node? HitOn(Button button) => Pointer.HitTop(Camera.WorldToScreen(button.Node.WorldRect.Centre));

    static IEnumerable<Node> Lineage(Node node) => node.Parent is { } parent ? Lineage(parent).Append(node) : [node];

    [GeneratedRegex(@"^<Error>|\{\d+\}|\{\[|\[plural_")]
    private static partial Regex Unfilled();
}
