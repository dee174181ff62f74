using System.Text.Json;
using Zephan.Board;

namespace Zephan.Tools;

/// <summary>Every level can be read, and holds only balls and attachments that the tables know and that have a view.</summary>
sealed class LevelCheck : IContentCheck
{
    public string BlindSpot => "whether a level can be won.";

    public IEnumerable<string> FindProblems(TestGame game, Mentions mentions)
    {
        var (balls, attachments) = (Table<DTBallData>("DTBallIndexData"), Table<DTAttachmentData>("DTAttachmentData"));
        return Content.AllPaths("Levels").Select(FindProblem).OfType<string>();

        string? FindProblem(string path)
        {
            try
            {
                new LevelData(path, File.ReadAllText(path)).CheckCells(
                    index => index is BallIndexes.RandomColor or BallIndexes.RandomTwoColor
                        || HasView(balls.GetBallData(index)?.AssetName),
                    index => HasView(attachments.GetAttachmentData(index)?.AssetName));
                return null;
            }
            catch (FormatException error)
            {
                return $"Level {Content.AddressOf(path)}: {error.Message}";
            }
        }
    }

    static T Table<T>(string address) => JsonSerializer.Deserialize<T>(Assets.Find<string>(address)!)!;

    static bool HasView(string? asset) => asset is not null && Assets.Find<Prefab>(asset) is not null;
}
