using System.Text.Json;

namespace Zephan.Board;

/// <summary>The editor's own copy of the ball and attachment tables, and a still picture of each of their rows.</summary>
public sealed class EditorResourceManager
{
    const int selectBallsCount = 120, selectAttachsCount = 30;
    const float BallSize = 100;

    static readonly int[] PropBalls = [1002, 1004, 1001, 1003];

    readonly DTBallData balls = Read<DTBallData>("DTBallIndexData");
    readonly DTAttachmentData attachments = Read<DTAttachmentData>("DTAttachmentData");
    readonly Dictionary<string, Node> sprites = [];

    public static EditorResourceManager Instance => field ??= new EditorResourceManager();

    public bool Has(BallTextureType type, int index) => AssetOf(type, index) is not (null or "" or BoardTables.None);

    /// <summary>The balls or attachments that can be painted. The last three gems stand beside the first five.</summary>
    public IEnumerable<int> Palette(BallTextureType type) => type == BallTextureType.AttachTexture
        ? Enumerable.Range(0, selectAttachsCount + 1).Where(index => Has(type, index))
        : Enumerable.Range(0, selectBallsCount + 1)
            .Select(place => place switch { >= 16 and <= 18 => place + 77, >= 93 and <= 95 => place - 77, _ => place })
            .Where(index => Has(type, index));

    /// <summary>A new picture of that size; null for an index that stands for nothing.</summary>
    public Node? Sprite(BallTextureType type, int index, float size)
    {
        if (!Has(type, index))
            return null;

        var asset = AssetOf(type, index)!;
        if (!sprites.TryGetValue(asset, out var sprite))
            sprites[asset] = sprite = Portrait(asset);
        return Ui.Group(sprite.Copy()).Scaled(size / BallSize);
    }

    static T Read<T>(string table) => JsonSerializer.Deserialize<T>(Assets.Find<string>(table)!)!;

    // Most kinds sit for their own portrait. The atlas holds those that have no view, or more than one look.
    static Node Portrait(string asset) =>
        Assets.Find<Picture>($"EditorAtlas[{asset}]") is { } picture
            ? Ui.Icon(picture.Name, BallSize)
            : Assets.Find<Prefab>(asset)?.Build().Find("Body") ?? Ui.Icon("icon_help", BallSize);

    string? AssetOf(BallTextureType type, int index) => type switch
    {
        BallTextureType.AttachTexture => BoardElements.OfAttachment((AttachmentType)index)?.EditorPictures
            .GetValueOrDefault((AttachmentType)index) ?? attachments.GetAttachmentData(index)?.AssetName,
        BallTextureType.PropTexture => balls.GetBallData(PropBalls.ElementAtOrDefault(index))?.AssetName,
        BallTextureType.RandomColor => balls.GetBallData(BallIndexes.Plain((BallColor)(index + 1)))?.AssetName,
        _ => balls.GetBallData(index)?.AssetName,
    };
}
