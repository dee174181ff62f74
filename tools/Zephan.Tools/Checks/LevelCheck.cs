/*
 * Reads the levels in rising order and returns a line for each problem. Check reads one level,
 * notes which elements it is the first to hold and compares its board with those before it; Flaws
 * then judges the rules of its goal and contents. The two dictionaries in FindProblems carry what
 * earlier levels held, so the result depends on that order.
 */
using System.Text.Json;
using Zephan.Board;
using Zephan.Core;

namespace Zephan.Tools;

/// <summary>
/// Every level is there, can be read and built, has a goal, and holds nothing that the player has not met; and each board
/// element is first met in the level that brings it.
/// </summary>
sealed class LevelCheck : IContentCheck
{
    public string BlindSpot => "whether a level can be won; ./tool.sh play tells.";

    public IEnumerable<string> FindProblems(TestGame game, Mentions mentions)
    {
        Assets.AddCatalogues(typeof(LevelData).Assembly);
        var (balls, attachments) = (Table<DTBallData>("DTBallIndexData"), Table<DTAttachmentData>("DTAttachmentData"));
        Dictionary<string, int> boards = [];
        Dictionary<BoardElement, int> firstMet = [];
        return
        [
            .. Enumerable.Range(1, Constant.GameConfig.MaxLevel)
                .SelectMany(number => Check(number).Select(problem => $"Level {number}: {problem}")),
            .. BoardElements.All.Where(element => firstMet.GetValueOrDefault(element) != element.Level).Select(element =>
                firstMet.TryGetValue(element, out var first)
                    ? $"The element {element} is first met in level {first}, not in level {element.Level}, which brings it."
                    : $"The element {element} is in no level."),
        ];

        List<string> Check(int number)
        {
            try
            {
                var level = LevelFiles.Read(number);
                // The two random indexes pass without a row in the ball table; other balls, and
                // the attachments, need a row whose asset loads.
                level.CheckCells(
                    index => index is BallIndexes.RandomColor or BallIndexes.RandomTwoColor
                        || HasView(balls.GetBallData(index)?.AssetName),
                    index => HasView(attachments.GetAttachmentData(index)?.AssetName));
                // Elements already met are skipped, so the lowest level number stays. A level that
                // failed above notes nothing, and its elements may then be reported as met later
                // or nowhere.
                foreach (var element in BoardElements.All.Where(element => !firstMet.ContainsKey(element)))
                {
                    if (element.Balls.Intersect(level.BallDataMap!).Any()
                        || element.Attachments.Cast<int>().Intersect(level.AttachDataMap!).Any())
                        firstMet[element] = number;
                }
                // Only balls and attachments make the key, so the same board with another goal is
                // still a repeat. If level 40 matches level 12, it gets that one line and Flaws is
                // not run.
                var board = string.Join(' ', level.BallDataMap!.Concat(level.AttachDataMap!));
                // The spread runs Flaws to its end here, inside the try; returned as a lazy
                // sequence, it would throw outside it.
                return boards.TryAdd(board, number) ? [.. Flaws(number, level, balls)] : [$"It repeats level {boards[board]}."];
            }
            catch (Exception error) when (error is FormatException or IOException)
            {
                return [error.Message];
            }
        }
    }

    static IEnumerable<string> Flaws(int number, LevelData level, DTBallData balls)
    {
        var (sketch, goal) = (Sketch.Of(level), level.LevelTargetType);
        var cells = sketch.Balls.Select(spot => sketch[spot]).ToList();
        // Only the first loose ball is named, however many there are.
        if (sketch.Loose() is [var loose, ..])
            yield return $"Nothing holds the ball in row {loose.Row}, column {loose.Col}.";
        // The count must be exactly 1 for Flee and 0 for other goals, so two fairies in a Flee
        // level are reported as well.
        if (cells.Count(cell => cell.Ball == BallIndexes.Fairy) != (goal == LevelTargetType.Flee ? 1 : 0))
            yield return "A fairy level has one fairy, and no other level has any.";
        if (goal != LevelTargetType.Flee && !cells.Any(IsTarget))
            yield return "It has no target.";
        if (ReplayLevels.IsMilestone(number) != (goal == LevelTargetType.Bonus))
            yield return "The milestones, and only they, are bonus levels.";
        if (level.PowerUps.Contains(0))
            yield return "It locks a prop.";
        // Distinct gives one line for each pairing of ball and attachment, not one for each place
        // it fills.
        foreach (var cell in cells.Distinct().Where(cell => Element.FirstLevelOf(cell) > number))
            yield return $"{cell.Ball}/{(int)cell.Attachment} comes before its introduction in level {Element.FirstLevelOf(cell)}.";

        // A ball without a row in the table is no target.
        bool IsTarget(Cell cell) => balls.GetBallData(cell.Ball) is { } row && LevelManager.IsTarget(goal, row.Type, row.Power);
    }

    /// <summary>
    /// Runs before any level and outside Check's try, so a table that cannot be read ends the whole
    /// check.
    /// </summary>
    static T Table<T>(string address) => JsonSerializer.Deserialize<T>(Assets.Find<string>(address)!)!;

    static bool HasView(string? asset) => asset is not null && Assets.Find<Prefab>(asset) is not null;
}
