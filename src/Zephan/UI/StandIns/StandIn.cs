namespace Zephan.UI;

/// <summary>
/// A screen that stands in for one of an outside service. Like the real one it is no form of the game's: it lies over
/// everything, outlives a change of scene, swallows Escape, and says what it is.
/// </summary>
public abstract class StandIn : Component
{
    const float FadeSeconds = 0.15f;

    static readonly Sorting OverEverything = new(SortLayer.UI, 5000);

    Node sheet = null!;

    public static T Open<T>(T screen) where T : StandIn => Stage.Root.Add(Create(screen)).Require<T>();

    /// <summary>What lies on the dim; it covers the screen.</summary>
    protected abstract Node BuildSheet();

    protected sealed override Node Build() => Ui.Canvas(nameof(StandIn), OverEverything,
        Ui.Block(Palette.Ink.WithAlpha(0.92f)).Blocking(),
        BuildSheet().As(out sheet),
        Ui.Picture("pill_dark").Sized(900, 84).Pinned(Anchor.Bottom, 0, 90).With(
            Kit.Heading("StandIn.Notice", 34).Stretched(new Insets(36, 8)))).Having(new SwallowsBack());

    protected override void OnCreated()
    {
        (Node.Alpha, sheet.Scale) = (0, new Vector2(0.9f));
        Node.FadeTo(1, FadeSeconds).InRealTime();
        sheet.ScaleTo(1, 2 * FadeSeconds).Eased(Ease.OutBack).InRealTime();
    }

    /// <summary>Fades away and then gives the answer. Only the first call counts.</summary>
    protected void Close(Action? answer = null)
    {
        if (!Node.Interactable)
            return;

        Node.Interactable = false;
        Node.KillTweens();
        Node.FadeTo(0, FadeSeconds).InRealTime().Then(Node.Destroy).Then(answer);
    }
}
