/*
 * Switches between a dotted line in the ball's colour and a prop's own line, and puts glows at the
 * start, bounce and end of the path. OnInit has to run before SetPositions, because it stores the
 * power by which SetPositions picks the line; the aimer calls both on each frame with an allowed
 * aim. A prop's line loads asynchronously under this node, and until it arrives there are no dots
 * to place.
 */
namespace Zephan.Level;

/// <summary>Draws the aim in the colour of the shot, or with the special line of a prop. It belongs among world nodes.</summary>
public sealed class SightingLine : Component
{
    const float GlowSpin = 90;

    readonly SpecialLine cannonAimLine = new(AimCatalogue.CannonLine, "load Cannon Aim Line asset fail");
    readonly SpecialLine wildCardAimLine = new(AimCatalogue.WildCardLine, "load wildCard Aim Line asset fail");
    /// <summary>
    /// These stay null until Build assigns them, so OnInit and SetPositions need a built component.
    /// </summary>
    AimDots normalAimLine = null!;
    Sprite circleParicle = null!, reflectParicle = null!, normalEndGlow = null!, endGlow = null!;
    BallPower currentLinePower;

    /// <summary>
    /// Null for a plain ball and for a power without a line of its own; both special lines are then
    /// hidden.
    /// </summary>
    SpecialLine? Special => currentLinePower switch
    {
        BallPower.TRANSVERSE_ELIMINATION or BallPower.BOMB or BallPower.STRAIGHT_PUNCH => cannonAimLine,
        BallPower.WILD_CARD => wildCardAimLine,
        _ => null,
    };

    public void OnInit(BallColor color, BallPower power)
    {
        // With neither colour nor power there is nothing to choose by, so the previous line and
        // power stay as they are.
        if (color == BallColor.NONE && power == BallPower.NONE)
            return;

        currentLinePower = power;
        // Both lines are told each time, so that choosing one also hides the other.
        cannonAimLine.Show(Special == cannonAimLine, Node);
        wildCardAimLine.Show(Special == wildCardAimLine, Node);
        normalAimLine.Node.Active = circleParicle.Node.Active = power == BallPower.NONE;
        if (power == BallPower.NONE)
            SetSightLineColor(color);
    }

    /// <param name="points">The end of the path, its bounce (the end again if there is none) and its start.</param>
    /// <param name="sidePoint">Where the path enters the first ball.</param>
    public void SetPositions(ReadOnlySpan<Vector2> points, Vector2 sidePoint, bool isDrawTarget)
    {
        var isPlain = currentLinePower == BallPower.NONE;
        (isPlain ? normalAimLine : Special?.Dots)?.SetPoints(points);
        // Waits for the prop's dots, so that the glow does not hang alone while the line loads.
        Place(endGlow, Special?.Dots is not null, sidePoint);
        Place(normalEndGlow, isPlain && isDrawTarget, sidePoint);
        // Equal first points mean a path without a bounce, which gets no glow there. A prop's end
        // may carry an overshoot that breaks the equality, but isPlain has ruled props out.
        Place(reflectParicle, isPlain && points[0] != points[1], points[1]);
        Place(circleParicle, isPlain, points[^1]);
        reflectParicle.Node.Rotation = (points[0] - points[1]).Angle() - 90;
        // Without a bounce the middle point equals the end, so this difference still gives the
        // direction in which a plain shot leaves.
        circleParicle.Node.Rotation = (points[^2] - points[^1]).Angle() - 90;
        endGlow.Node.Rotation = normalEndGlow.Node.Rotation = Time.Elapsed * GlowSpin;
    }

    public void OnShow() => Node.Active = true;

    public void OnHide() => Node.Active = false;

    public void OnRelease()
    {
        cannonAimLine.Release();
        wildCardAimLine.Release();
    }

    protected override Node Build() => Ui.Group(
            normalAimLine = Create(new AimDots("aim_dot", Color.White)),
            Ui.Art(
                Ui.Picture("aim_glow", out circleParicle).Scaled(1.5f).Glowing(),
                Ui.Picture("aim_glow", out reflectParicle).Scaled(0.8f).Glowing(),
                Ui.Picture("aim_glow", out normalEndGlow).Scaled(0.6f).Glowing(),
                Ui.Picture("aim_glow", out endGlow).Tinted(Color.Hex(0xffe36a)).Glowing()))
        .Sorted(SortLayer.Effect, 50)
        .Hidden();

    static void Place(Sprite glow, bool isShown, Vector2 place) => (glow.Node.Active, glow.Node.WorldPosition) = (isShown, place);

    /// <summary>
    /// endGlow is left out because it belongs to the prop lines and keeps the tint given in Build.
    /// </summary>
    void SetSightLineColor(BallColor color) =>
        normalAimLine.Tint = circleParicle.Tint = reflectParicle.Tint = normalEndGlow.Tint = AimColors.Of(color);

    /// <summary>A prop's line, loaded when it is first wanted.</summary>
    sealed class SpecialLine(string asset, string failure)
    {
        AssetHandle? handle;

        public AimDots? Dots { get; private set; }

        public void Show(bool isWanted, Node parent)
        {
            Dots?.Node.Active = isWanted;
            // The handle is kept from the first request, so calls on later frames do not start a
            // second load, even while the first is pending.
            if (isWanted)
                handle ??= Load(parent);
        }

        public void Release()
        {
            // Clearing both fields afterwards lets a later Show load the line afresh instead of
            // using an unloaded one.
            GameUtility.UnloadInstance(handle);
            (handle, Dots) = (null, null);
        }

        AssetHandle Load(Node parent) =>
            GameUtility.InstantiateAsync(asset, parent, line => Dots = line.Require<AimDots>(), () => Log.Error(failure));
    }
}
