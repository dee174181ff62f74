using Zephan.Board;
using Zephan.Core;

namespace Zephan.Tools;

/// <summary>The pace of the game: which goal, difficulty, shape and elements each level has.</summary>
static class Campaign
{
    const int Season = 40, GemPeriod = 6, FairyPeriod = 11;

    /// <summary>For so many levels after its introduction, an element is in every second one.</summary>
    const int Practice = 10;

    static readonly int[] HardPlaces = [3, 9, 23, 28, 33], HeroicPlaces = [18, 38];

    /// <summary>Every level, in order. The same every time.</summary>
    public static IEnumerable<(int Number, Sketch Sketch)> Levels()
    {
        var dice = new Dice(Season);
        var pictures = Family.All.Single(family => family.Name == Family.Pictures);
        List<Family> shapes = [.. Family.All.Concat([pictures, pictures, pictures]).OrderBy(_ => dice.Value)];
        List<Element> elements = [];
        for (var number = 1; number <= Constant.GameConfig.MaxLevel; number++)
        {
            elements.AddRange(Element.All.Where(element => element.FirstLevel == number));
            if (Drawing.Levels.TryGetValue(number, out var drawing))
            {
                yield return (number, drawing.ToSketch());
                continue;
            }

            var (goal, difficulty, previous) = (GoalOf(number), DifficultyOf(number), shapes[^1]);
            var lead = Rotate(shapes, dice, shape => shape != previous);
            var brief = new Brief(number, goal, difficulty, lead, goal == LevelTargetType.Bonus ? [] : Cast(number, elements, dice));
            yield return (number, new Composer(brief).Compose());
        }
    }

    static LevelTargetType GoalOf(int number) =>
        ReplayLevels.IsMilestone(number) ? LevelTargetType.Bonus
        : number % FairyPeriod == 4 ? LevelTargetType.Flee
        : number % GemPeriod == 4 ? LevelTargetType.CollectGems
        : LevelTargetType.AllEliminate;

    static LevelDifficulty DifficultyOf(int number) =>
        HeroicPlaces.Contains(number % Season) ? LevelDifficulty.HEROIC
        : HardPlaces.Contains(number % Season) ? LevelDifficulty.HARD
        : LevelDifficulty.NORMAL;

    static Element[] Cast(int number, List<Element> known, Dice dice)
    {
        var size = dice.Range(1, number < 200 ? 3 : 4) + (DifficultyOf(number) == LevelDifficulty.NORMAL ? 0 : 1);
        List<Element> cast = [.. known.Where(element => number - element.FirstLevel is var age and < Practice && age % 2 == 1)];
        while (cast.Count < Math.Min(size, 3))
            cast.Add(Rotate(known, dice, element => !cast.Contains(element)));
        return [.. cast];
    }

    /// <summary>Takes one of those that have waited longest, and sends it to the back of the queue.</summary>
    static T Rotate<T>(List<T> queue, Dice dice, Func<T, bool> suits)
    {
        var chosen = dice.Pick([.. queue.Where(suits).Take(1 + queue.Count / 3)]);
        queue.Remove(chosen);
        queue.Add(chosen);
        return chosen;
    }
}
