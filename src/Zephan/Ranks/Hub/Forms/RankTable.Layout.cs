namespace Zephan.Ranks;

public abstract partial class RankTable
{
    const float ListWidth = 816, ListHeight = 1060;

    /// <summary>The frame's pictures that every table shows first, the spinner while its rows are read among them.</summary>
    static readonly string[] FrameArt = ["inset", "pill", "icon_help", "icon_spinner"];

    /// <summary>
    /// Has the pictures of a table's first frames drawn in advance, on the thread that does so, with the medals of the
    /// rows that its list shows first.
    /// </summary>
    public static void Prefetch()
    {
        // At the size at which the frame shows them, even where another size is drawn already, as the help button's
        // icon is elsewhere: the table's first frames drew it again on the game's thread.
        foreach (var art in FrameArt)
            Assets.Picture(art)?.PrefetchAt(1);
        Medals.Prefetch();
    }

    /// <summary>Counts what is drawn of the frame's pictures as shown now, for a table that waits a tap away.</summary>
    public static void KeepFrameArt()
    {
        foreach (var art in FrameArt)
            Assets.Find<Picture>(art)?.Keep();
    }

    protected PopupFrame frame = null!;
    protected DelayButton startButton = null!, rulesButton = null!;
    protected TextLocalize finishedText = null!;
    protected ClockBar clock = null!;
    protected ScrollArea scrollArea = null!;
    protected ItemPromptBox prompt = null!;
    RankPanelManager pinnedRow = null!;
    RankList rows = null!;
    Node loading = null!, noInternetTip = null!, header = null!;

    protected abstract string Title { get; }

    /// <summary>What stands above the list: the time left by default.</summary>
    protected virtual Node Header() => Ui.Group(
        Kit.Countdown(out clock, 330, 84),
        Kit.Text("PersonRace.Finished!", out finishedText, 44).Sized(330, 84).Hidden()).Sized(330, 90);

    protected override Node Build()
    {
        pinnedRow = Component.Create(new RankPanelManager(isOwn: true));
        var popup = Kit.Popup(out frame, Title,
            Ui.Group(
                Header().As(out header),
                Kit.PictureButton("icon_help", out rulesButton, 96).Named("Rules").Pinned(Anchor.Right, -20, 0)).Sized(ListWidth, 100),
            Kit.Inset(
                Ui.Group(
                    Ui.Group(Ui.View(out scrollArea)).Stretched().Clipping().As(out var listClip),
                    pinnedRow.Node.Named("MyRow").Pivoted(Anchor.Bottom).Pinned(Anchor.Bottom, 0, 30).Hidden(),
                    Kit.Spinner().Named("Loading").As(out loading),
                    Ui.Column(16, Ui.Icon("icon_cloud_failed", 160), Kit.Text("PersonRace.No internet connection", 44, 600))
                        .Named("NoInternet").Hidden().As(out noInternetTip)).Sized(ListWidth, ListHeight)),
            Kit.Button("PersonRace.Play", Tone.Green, out startButton, 520));
        rows = new RankList(scrollArea, pinnedRow.Node, listClip);
        return popup.With(Ui.View(out prompt).OutsideLayout());
    }
}
