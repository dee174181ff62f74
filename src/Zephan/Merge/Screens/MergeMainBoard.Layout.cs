/*
 * Builds the board's node tree and fills the fields that the rest of the class works through.
 * Build makes the prop layers first, hangs them in the tree, and hands them to the props manager
 * last, when the guide's view has supplied its own layer. Squares fills the list from which OnInit
 * lays out the grid, so the tree has to stand before the board opens.
 */
namespace Zephan.Merge;

partial class MergeMainBoard
{
    /// <summary>The board's middle, from the middle of the screen, between the task strip and the bar below.</summary>
    public const float BoardY = -22;

    const float FrameMargin = 26, BarTop = 70;

    readonly List<MergeSquare> squares = [];
    PropsManager propsManager = null!;
    MergeTopBar m_GameTopBar = null!;
    MergeBottomBar m_GameBottomBar = null!;
    CoinBar m_CoinBar = null!;
    EnergyBar m_EnergyBar = null!;
    MergeGuide m_MergeGuide = null!;
    Node m_EffectsRoot = null!, m_FlyMergeTaskEnergy = null!, m_Body = null!, m_Bg = null!;

    protected override Node Build()
    {
        var (width, height) = (MergeComponent.ColCount * MergeSquare.Size, MergeComponent.RowCount * MergeSquare.Size);
        var selectedBox = Component.Create<SelectedBox>();
        // Keyed by a prop's order. The flying layer hangs on the form, outside the board's node,
        // so it repeats the board's offset to share its coordinates.
        Dictionary<int, Node> layers = new()
        {
            [Prop.RestOrder] = new Node("Props"),
            [Prop.HoverOrder] = new Node("Hovered"),
            [Prop.MovingOrder] = new Node("Moving"),
            [Prop.FlyingOrder] = new Node("Flying").At(0, BoardY),
        };

        var board = new Node("Board",
            Ui.Picture("merge_board").Sized(width + 2 * FrameMargin, height + 2 * FrameMargin),
            Ui.Picture("merge_grid").Sized(width, height),
            new Node("Squares", [.. Squares()]),
            selectedBox.Node,
            layers[Prop.RestOrder],
            layers[Prop.HoverOrder],
            layers[Prop.MovingOrder]).At(0, BoardY).Having(out propsManager);

        // ShowBoard switches the background, the body and the energy bar off separately; what
        // hangs beside them, such as flying props and effects, is left as it is.
        var form = Kit.Form(
            Ui.Picture("merge_bg").Stretched().As(out m_Bg),
            new Node("Body",
                Ui.View(out m_GameTopBar).Pinned(Anchor.Top, 0, -MergeTopBar.Top),
                board,
                Ui.View(out m_GameBottomBar).Pinned(Anchor.Bottom, 0, MergeBottomBar.Height / 2),
                Ui.View(out m_CoinBar).Pinned(Anchor.TopLeft, 190, -BarTop)).Stretched().As(out m_Body),
            Ui.View(out m_EnergyBar).Pinned(Anchor.TopRight, -250, -BarTop),
            layers[Prop.FlyingOrder],
            new Node("Effects").Stretched().As(out m_EffectsRoot),
            Ui.Icon("mergeEnergy", 70).Named("FlyTaskEnergy").Hidden().As(out m_FlyMergeTaskEnergy),
            Ui.View(out m_MergeGuide)).Blocking();

        // The guide's layer comes with its view, so it can be placed like the board and join the
        // dictionary only after the form is made.
        m_MergeGuide.PropLayer.Position = new Vector2(0, BoardY);
        layers[Prop.GuideOrder] = m_MergeGuide.PropLayer;
        propsManager.Attach(board, selectedBox, layers);
        m_CoinBar.LeadsToShop = false;
        return form;
    }

    /// <summary>
    /// Adds to the list as it yields, so it is to be enumerated once per tree: a second pass would
    /// list each square twice.
    /// </summary>
    IEnumerable<Node> Squares()
    {
        for (var row = 0; row < MergeComponent.RowCount; row++)
        {
            for (var col = 0; col < MergeComponent.ColCount; col++)
            {
                var square = MergeSquare.Create(row, col);
                square.Node.Position = MergeComponent.SquarePosition(row, col);
                squares.Add(square);
                yield return square.Node;
            }
        }
    }
}
