namespace Zephan.LevelUI;

/// <summary>Lists what can be met on the board, in the order in which the levels bring it.</summary>
public sealed class ElementDescribeMenu : DescribingMenu
{
    const float ListHeight = 1200, PictureScale = 1.35f;

    /// <summary>The unlock levels of the rows, fixed: the elements that the board lists must begin with these.</summary>
    static readonly int[] levels =
        [4, 14, 20, 31, 45, 61, 76, 101, 126, 151, 176, 201, 251, 301, 351, 401, 451, 501, 551, 601, 701, 801, 901, 1001, 1151, 1326];

    /// <summary>Each element that has a name in the list, in the order in which the levels bring them.</summary>
    static IEnumerable<BoardElement> Elements(IEnumerable<BoardElement> elements) =>
        elements.Where(element => element.Term is not null).OrderBy(element => element.Level);

    /// <summary>Where the elements disagree with the fixed rows.</summary>
    public static IEnumerable<string> FindProblems(IEnumerable<BoardElement> elements)
    {
        var listed = Elements(elements).Select(element => element.Level).ToList();
        return listed.Count >= levels.Length && listed.Take(levels.Length).SequenceEqual(levels)
            ? []
            : [$"The element list's levels begin {string.Join(", ", listed.Take(levels.Length))} instead of {string.Join(", ", levels)}."];
    }

    public override void OnInit(object? userData = null)
    {
        Log.Info("NowLevel{0}", GameManager.PlayerData.NowLevel);
        base.OnInit(userData);
    }

    protected override Node Build() => Kit.Popup("Elements.Elements", out closeButton,
        Ui.Scroll(Ui.Column(16, [.. Elements(BoardElements.All).Select(element => Row(element).Node)]), out _).Sized(Kit.PageWidth, ListHeight));

    static ElementDescribeArea Row(BoardElement element) => Create(new ElementDescribeArea(
        Ui.Group([.. element.Picture.Split(' ').Select(Layer)]).Scaled(PictureScale), element.Term!, element.Description, element.Level));

    static Node Layer(string address) => Assets.Find<RigData>(address) is null ? Ui.Picture(address) : Ui.Rig(address);
}
