namespace Zephan.UI;

/// <summary>
/// A screen that is no form of the game's: it lies over everything, outlives a change of scene and swallows Escape.
/// </summary>
public abstract class Overlay : Component
{
    const float FadeSeconds = 0.15f;

    static readonly Sorting OverEverything = new(SortLayer.UI, 5000);

    Node sheet = null!;

    public static T Open<T>(T screen) where T : Overlay => Stage.Root.Add(Create(screen)).Require<T>();

    protected virtual string Name => GetType().Name;

    /// <summary>What lies on the dim; it covers the screen.</summary>
    protected abstract Node BuildSheet();

    protected virtual Node? BuildFootnote() => null;

    protected sealed override Node Build() => Ui.Canvas(Name, OverEverything,
        Ui.Block(Palette.Ink.WithAlpha(0.92f)).Blocking(),
        BuildSheet().As(out sheet),
        BuildFootnote()).Having(new SwallowsBack());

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
