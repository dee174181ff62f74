namespace Zephan.Map;

public sealed partial class DecorationObject
{
    const float DependentLeadIn = 0.2f, SmallObjectHeight = 200, SmallStarScale = 0.55f, MarkerHeight = 130;

    // A quarter of a picture's box is usually empty air.
    const float Solidity = 0.75f;

    Node[] animParents = null!, slotParents = null!;
    Node? basicObject;
    Node shineAreaParent = null!;
    DecorationObjectTransformExtension dependency = null!;

    /// <summary>The area lays these over all its objects, so that a small one is never hidden by a large neighbour.</summary>
    public DecorationSimpleClick clickArea { get; private set; } = null!;

    /// <summary>Where the brush marker goes; none for an object that can never be restyled.</summary>
    public Node? decorationBrushPosRef { get; private set; }

    /// <summary>The point of the area that the view moves toward, and the share of the way that it goes.</summary>
    public Vector2 locateTarget => layout.Place + layout.Centre;

    public float moveToPercent => 0.6f;
    public float scaleMax => layout.Zoom;

    /// <summary>The bare look has its own way out. Other objects just drop theirs.</summary>
    bool hasDefaultObject => layout is { Bare: not null, Slots.Length: 1, Follows: 0 };

    protected override Node Build()
    {
        slotParents = [.. layout.Slots.Select(slot => new Node("Slot").At(slot.Place))];
        animParents = layout.Follows == 0 ? slotParents : [];
        dependency = new DecorationObjectTransformExtension
        {
            basedTypeID = layout.Follows,
            effectOthers = DecorationLayout.Of(areaID).IsFollowed(layout),
            otherBasedObjects = slotParents[animParents.Length..],
            stepTime = DependentLeadIn,
        };

        var body = Vector2.Max(layout.Size * new Vector2(layout.IsPair ? 1 : Solidity, Solidity), new Vector2(MarkerHeight));
        clickArea = new Node($"Position{positionID}").Sized(body.X, body.Y).At(locateTarget).Attach<DecorationSimpleClick>();
        basicObject = layout.Still(DecorationData.Bare);
        shineAreaParent = new Node("Shine", new Node { Scale = body / ShineUnit }.At(layout.Centre));
        if (layout.Styles > 1)
            decorationBrushPosRef = new Node("Brush").At(layout.IsPair ? 0 : layout.Centre.X, layout.Centre.Y - MarkerHeight / 2);

        var root = Ui.Group([basicObject, .. slotParents, shineAreaParent, decorationBrushPosRef])
            .At(layout.Place).Having(dependency);
        return layout.Size.Y < SmallObjectHeight ? root.Having(new DecorationObjectStarControlExtension(SmallStarScale)) : root;
    }
}
