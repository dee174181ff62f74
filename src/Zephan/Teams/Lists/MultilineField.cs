namespace Zephan.Teams;

/// <summary>Lets a field's words wrap onto more lines rather than shrink below a readable size.</summary>
public sealed class MultilineField : Component
{
    const float SmallestShare = 0.7f;

    protected override void OnAttached()
    {
        foreach (var label in Node.GetAllBelow<Label>())
            (label.Wraps, label.MinScale) = (true, SmallestShare);
    }
}
