namespace Zephan.UI;

/// <summary>A screen that stands in for one of an outside service, and says so.</summary>
public abstract class StandIn : Overlay
{
    protected override string Name => nameof(StandIn);

    protected sealed override Node BuildFootnote() => Ui.Picture("pill_dark").Sized(900, 84).Pinned(Anchor.Bottom, 0, 90).With(
        Kit.Heading("StandIn.Notice", 34).Stretched(new Insets(36, 8)));
}
