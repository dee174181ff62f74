using System.Reflection;

namespace Zephan.Board;

/// <summary>Every <see cref="BoardElement"/>, and where they, the ball and attachment tables and the fixed lists disagree.</summary>
public static class BoardElements
{
    /// <summary>In the order in which the levels bring them.</summary>
    public static IReadOnlyList<BoardElement> All { get; } = Discover(typeof(BoardElement).Assembly);

    /// <summary>The elements that an assembly defines, in the order in which the levels bring them.</summary>
    public static IReadOnlyList<BoardElement> Discover(Assembly assembly) =>
    [
        .. assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(BoardElement)))
            .Select(type => (BoardElement)Activator.CreateInstance(type, nonPublic: true)!)
            .OrderBy(element => element.Level)
            .ThenBy(element => element.ToString(), StringComparer.Ordinal),
    ];

    /// <summary>The element that a ball index belongs to, if any.</summary>
    public static BoardElement? OfBall(int index) => All.FirstOrDefault(element => element.Balls.Contains(index));

    /// <summary>The element that an attachment belongs to, if any.</summary>
    public static BoardElement? OfAttachment(AttachmentType type) => All.FirstOrDefault(element => element.Attachments.Contains(type));

    /// <summary>One line for each disagreement; the tables are those that the game has read.</summary>
    public static IEnumerable<string> FindProblems(IEnumerable<BoardElement> elements, DTBallData balls, DTAttachmentData attachments)
    {
        var listed = elements.ToList();
        return
        [
            .. listed.SelectMany(element => element.Balls.Select(index => BallProblem(element, index, balls))).OfType<string>(),
            .. listed.SelectMany(element => element.Attachments.Select(type => AttachmentProblem(element, type, attachments)))
                .OfType<string>(),
            .. listed.SelectMany(element => element.Signs.Where(sign => !element.Balls.Contains(sign.Value))
                .Select(sign => $"The element {element} writes '{sign.Key}' for the ball {sign.Value}, which is not its own.")),
            .. listed.Where(element => element.Balls.Length + element.Attachments.Length == 0)
                .Select(element => $"The element {element} names no ball and no attachment."),
            .. listed.Where(element => element.Term is not null && (element.Picture.Length == 0 || element.Description.Length == 0))
                .Select(element => $"The element {element} is in the element list without a picture or a description."),
            .. Twice(listed.SelectMany(element => element.Balls.Select(index => (Key: $"ball {index}", element)))),
            .. Twice(listed.SelectMany(element => element.Attachments.Select(type => (Key: $"attachment {type}", element)))),
            .. Twice(listed.SelectMany(element => element.Signs.Keys.Select(sign => (Key: $"sign '{sign}'", element)))),
            .. Twice(listed.Where(element => element.Guide is not null).Select(element => (Key: $"guide of level {element.Level}", element))),
            .. FixedAttachments(attachments),
            .. FixedBalls(balls),
        ];
    }

    static string? BallProblem(BoardElement element, int index, DTBallData balls) => balls.GetBallData(index) switch
    {
        null or { AssetName: BoardTables.None } => $"The element {element} names the ball {index}, which the ball table does not hold.",
        { Index: var other } when other != index => $"The element {element} names the ball {index}, whose row says {other}.",
        { AssetName: var asset } when Assets.Find<Prefab>(asset) is null && !IsDealt(index) =>
            $"The ball {index} of {element} has no view '{asset}'.",
        _ => null,
    };

    // A random cell is dealt a ball of its own at load, so it never shows a view of its own.
    static bool IsDealt(int index) => index is BallIndexes.RandomColor or BallIndexes.RandomTwoColor;

    static string? AttachmentProblem(BoardElement element, AttachmentType type, DTAttachmentData attachments) =>
        attachments.GetAttachmentData((int)type) switch
        {
            null or { AssetName: BoardTables.None } => $"The element {element} names the attachment {type}, which the table does not hold.",
            { AssetName: var asset } when Assets.Find<Prefab>(asset) is null => $"The attachment {type} of {element} has no view '{asset}'.",
            _ => null,
        };

    static IEnumerable<string> Twice(IEnumerable<(string Key, BoardElement Element)> claims) => claims
        .GroupBy(claim => claim.Key)
        .Where(group => group.Count() > 1)
        .Select(group => $"The {group.Key} belongs to {string.Join(" and ", group.Select(claim => claim.Element))}.");

    // Level texts write attachments as the values of the enumeration, so each row must stand at its own value.
    static IEnumerable<string> FixedAttachments(DTAttachmentData attachments) =>
    [
        .. Enum.GetValues<AttachmentType>().Where(type => type != AttachmentType.None)
            .Where(type => attachments.GetAttachmentData((int)type) is not { } row || row.Type != type || row.AssetName == BoardTables.None)
            .Select(type => $"The attachment table has no row for {type} at {(int)type}."),
        .. attachments.attachmentsData.Select((row, position) => (row, position))
            .Where(it => it.row.AssetName != BoardTables.None && (int)it.row.Type != it.position)
            .Select(it => $"The attachment table's row {it.position} says {it.row.Type}."),
    ];

    // The rules name these rows by number, and so do the stored levels.
    static IEnumerable<string> FixedBalls(DTBallData balls) => typeof(BallIndexes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral && field.Name != nameof(BallIndexes.SkillProps))
        .Select(field => (field.Name, Index: (int)field.GetRawConstantValue()!))
        .Where(it => balls.GetBallData(it.Index) is not { AssetName: not BoardTables.None } row || row.Index != it.Index)
        .Select(it => $"The ball table has no row for {it.Name} at {it.Index}.");
}
