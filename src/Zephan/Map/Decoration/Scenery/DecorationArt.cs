namespace Zephan.Map;

/// <summary>The backdrop of an area, and the thumbnails and icons that are put together from its own pictures.</summary>
public static class DecorationArt
{
    /// <summary>Room for a wide window, a tall one, and for panning.</summary>
    public static readonly Vector2 SceneSize = new(3600, 2400);

    // The part of a scene in which its objects stand.
    const float SubjectHeight = 1330, SubjectMiddle = 90;

    // Widths as multiples of the height.
    const float LongAndLow = 2.8f, StretchShown = 1.3f;

    /// <summary>In three panels, so that a narrow window never has to draw the outer two.</summary>
    public static Node Backdrop(int areaId) => new Node("Backdrop",
            Side($"Area{areaId}_Left").Pivoted(Anchor.Left).Pinned(Anchor.Left),
            Side($"Area{areaId}_Right").Pivoted(Anchor.Right).Pinned(Anchor.Right),
            Ui.Picture($"Area{areaId}_Middle"))
        .Sized(SceneSize.X, SceneSize.Y);

    /// <summary>The outer panels of an area's backdrop, which a narrow window shows only zoomed in and panned to a side.</summary>
    public static (Picture? Left, Picture? Right) Sides(int areaId) =>
        (Assets.Find<Picture>($"Area{areaId}_Left"), Assets.Find<Picture>($"Area{areaId}_Right"));

    // An outer panel is drawn where it is first shown rather than ahead, as a picture that a tree names is: a narrow
    // window does not show it, and the two, each larger than a window of 540 x 960, were drawn with every backdrop
    // built, some five megabytes among all that the first screens hold, and let go unseen. The area draws them ahead
    // as it zooms in, and a thumbnail at the size it shows them.
    static Node Side(string address)
    {
        if (Assets.Find<Picture>(address) is not { } picture)
            return Ui.Picture(address);

        var sprite = new Node(address).Attach<Sprite>();
        sprite.Picture = picture;
        sprite.UseNaturalSize();
        return sprite.Node;
    }

    /// <summary>
    /// A backdrop takes several frames to read, which would show as a stutter in a scrolling list: it is read and
    /// drawn ahead at the size at which a thumbnail of that height shows it. Those of the list that waits on its own
    /// page are drawn after the pictures of whatever else was asked for: they are many and large, and the cards of the
    /// team area, a tap away as well, waited behind them.
    /// </summary>
    public static void PrefetchThumbnail(int areaId, float height, bool isLater = false)
    {
        foreach (var panel in (string[])["Middle", "Left", "Right"])
        {
            if (Assets.Find<Picture>($"Area{areaId}_{panel}") is not { } picture)
                continue;
            if (isLater)
                picture.PrefetchLaterAt(height / SubjectHeight);
            else
                picture.PrefetchAt(height / SubjectHeight);
        }
    }

    /// <summary>
    /// Draws ahead the panel of a backdrop that every window shows, the largest picture of the map: drawn when the map
    /// comes back, it would hold up the frame that shows it.
    /// </summary>
    public static void PrefetchBackdrop(int areaId) => Assets.Find<Picture>($"Area{areaId}_Middle")?.Prefetch();

    /// <summary>
    /// Has that panel taken to the GPU ahead as well, once drawn, for a backdrop about to cover the window, as on the
    /// way back from a level: the frame that first showed it took it there itself, some two milliseconds.
    /// </summary>
    public static void SendBackdropAhead(int areaId) => Assets.Find<Picture>($"Area{areaId}_Middle")?.SendAhead();

    public static string ThumbnailAddress(int areaId, bool complete) => $"Area{areaId}_{(complete ? "Complete" : "Empty")}";

    /// <summary>
    /// The whole area for an <see cref="AreaThumbnail"/>: complete, every object in the player's own style, or not
    /// yet, with what has been built so far and the rest bare.
    /// </summary>
    public static Node Thumbnail(int areaId, bool complete)
    {
        var styles = DecorationDataManager.Instance.TargetAreaDecorationData(areaId);
        var objects = DecorationLayout.Of(areaId).BackToFront().Select(item => Ui.Group(item.Still(TypeOf(item))).At(item.Place));
        return Ui.Group(Ui.Group([Backdrop(areaId), .. objects]).At(0, -SubjectMiddle)).Sized(SceneSize.X, SubjectHeight);

        int TypeOf(ObjectLayout item) => complete
            ? Math.Max(styles.GetTargetDecorationType(item.StylePosition), DecorationData.FirstType)
            : styles.IsDecorated(item.PositionId - 1) ? styles.GetTargetDecorationType(item.StylePosition) : DecorationData.Bare;
    }

    /// <summary>Replaces what a frame holds by one style of a position, as large as fits.</summary>
    public static void ShowIcon(Node frame, int areaId, int position, int type)
    {
        var item = DecorationLayout.Of(areaId).Objects[position];
        var icon = item.IsPair ? Ui.Picture(item.Address(type, slot: 0)) : Ui.Group(item.Still(type)!.At(-item.Centre));
        var size = item.IsPair ? icon.Size : item.Size;

        // Of something as long and low as a fence, a short stretch says more than the whole.
        var shownWidth = size.X > size.Y * LongAndLow ? size.Y * StretchShown : size.X;
        frame.Clipping().DestroyChildren();
        frame.Add(icon.Named($"Position{position}Type{type}").Scaled(MathF.Min(frame.Width / shownWidth, frame.Height / size.Y)));
    }

    /// <summary>The first area's cottage, which stands for decorating as a whole.</summary>
    public static Node Emblem(float size)
    {
        var frame = new Node("Emblem").Sized(size, size);
        ShowIcon(frame, DecorationDataManager.FirstArea, position: 0, DecorationData.FirstType);
        return frame;
    }
}
