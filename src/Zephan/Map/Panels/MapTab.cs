namespace Zephan.Map;

/// <summary>A button of the map's bottom bar. Selected, it is twice as wide, and its icon rises over its name.</summary>
sealed class MapTab(string iconName, string term, bool isSelected) : Component
{
    public const float Width = 180, Height = 170;

    const float IconSize = 176, RaisedY = 74, RestingScale = 0.7f;

    Node icon = null!, caption = null!;
    TextLocalize captionText = null!;
    bool isCaptionAhead;

    public DelayButton Button { get; } = new() { DelayTime = 0 };

    /// <summary>The picture within the icon, which is free to be punched.</summary>
    public Node Picture { get; private set; } = null!;

    public void SlideTo(float x, float seconds)
    {
        Node.KillTweens();
        Node.MoveXTo(x, seconds);
    }

    public void ChangeScale()
    {
        isCaptionAhead = true;
        PrefetchRaised();
        Select(true);
        icon.MoveYTo(RaisedY, 0.1f).Delayed(0.08f).Eased(Ease.OutCubic);
        icon.ScaleTo(1, 0.18f).Delayed(0.1f).Eased(Ease.OutBack);
        caption.Faded(0).FadeTo(1, 0.12f).Delayed(0.1f);
    }

    public void ResetScale()
    {
        Select(false);
        icon.MoveYTo(0, 0.1f).Delayed(0.1f);
        icon.ScaleTo(RestingScale, 0.1f).Delayed(0.1f);
    }

    /// <summary>
    /// Draws the caption of a tab at rest, which shows it only once selected, so that the frames that select it find it
    /// drawn; and counts it as shown, so that it is still there however long the tab rests. Allocates nothing after the
    /// first time.
    /// </summary>
    public void KeepCaptionAhead()
    {
        if (caption.Active)
            return;

        // Hidden since it was built, it has not yet been translated. One shown before is drawn already.
        if (!isCaptionAhead)
        {
            if (captionText.Target.Text.Length == 0)
                captionText.SetTerm(null);
            isCaptionAhead = Label.DrawAhead(caption);
        }

        Graphic.KeepDrawn(caption);
    }

    // The icon rises to a size drawn at a larger scale than the one at rest, which the frames of its rise drew on the
    // game's thread; asked for as it sets off, it is drawn on the thread that draws ahead while the rise waits its delay.
    void PrefetchRaised()
    {
        var scale = icon.Scale.X;
        if (scale > 0)
            PrefetchGrownIn(icon, 1 / scale);

        static void PrefetchGrownIn(Node node, float growth)
        {
            foreach (var component in node.Components)
            {
                if (component is Sprite { Enabled: true } sprite)
                    sprite.PrefetchGrown(growth);
            }

            foreach (var child in node.Children)
            {
                if (child.Active)
                    PrefetchGrownIn(child, growth);
            }
        }
    }

    protected override Node Build()
    {
        icon = Ui.Group(Picture = Ui.Icon(iconName, IconSize)).At(0, isSelected ? RaisedY : 0).Scaled(isSelected ? 1 : RestingScale);
        caption = Kit.Heading(term, out captionText, 50).Sized(2 * Width - 56, 68).At(0, -44);
        (caption.Active, isCaptionAhead) = (isSelected, isSelected);
        Button.Body = Ui.Group(icon, caption);
        return Ui.Group(Button.Body).Sized(isSelected ? 2 * Width : Width, Height).Having(Button);
    }

    void Select(bool selected)
    {
        icon.KillTweens();
        caption.KillTweens();
        (caption.Active, Node.Width) = (selected, selected ? 2 * Width : Width);
    }
}
