using Zephan.Board;
using Zephan.Core;

namespace Zephan.Tools;

/// <summary>
/// The pace of the game: which goal, difficulty, shape and elements each level has. Each level draws from its own seed and
/// asks nothing of the levels before it, so that a drawing, a shape or an element added changes only the levels that take
/// it up.
/// </summary>
static class Campaign
{
    const int Season = 40, GemPeriod = 6, FairyPeriod = 11;

    /// <summary>For so many levels after its introduction, an element is in every second one.</summary>
    const int Practice = 10;

    /// <summary>The pictures come up as often as so many other shapes together.</summary>
    const int PictureShare = 4;

    static readonly int[] HardPlaces = [3, 9, 23, 28, 33], HeroicPlaces = [18, 38];

    /// <summary>Level <paramref name="number"/>, the same every time.</summary>
    public static Sketch Level(int number)
    {
        if (Drawing.Levels.TryGetValue(number, out var drawing))
            return drawing.ToSketch();

        var goal = GoalOf(number);
        var elements = goal == LevelTargetType.Bonus ? [] : Cast(number, new Dice(Lot.Seed(number, "cast")));
        return new Composer(new Brief(number, goal, DifficultyOf(number), LeadOf(number), elements)).Compose();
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

    /// <summary>
    /// The shape that the level draws highest, never the one of the level before. That one is the first or the second of the
    /// previous level's draw, so the first of this level's draw that is neither of them will do, and nothing goes further back.
    /// </summary>
    static Family LeadOf(int number)
    {
        var before = Shapes(number - 1).Take(2).ToList();
        return Shapes(number).First(shape => !before.Contains(shape));
    }

    /// <summary>Every shape, in the order that a level draws them.</summary>
    static IEnumerable<Family> Shapes(int number) => Family.All.OrderBy(shape =>
        Enumerable.Range(0, shape.Name == Family.Pictures ? PictureShare : 1).Min(copy => Lot.Draw(number, $"{shape.Name}{copy}")));

    /// <summary>The elements being practised, and then those known that the level draws first.</summary>
    static Element[] Cast(int number, Dice dice)
    {
        var size = dice.Range(1, number < 200 ? 3 : 4) + (DifficultyOf(number) == LevelDifficulty.NORMAL ? 0 : 1);
        var known = Element.All.Where(element => element.FirstLevel <= number).ToList();
        List<Element> cast = [.. known.Where(element => number - element.FirstLevel is var age and < Practice && age % 2 == 1)];
        cast.AddRange(known.Except(cast).OrderBy(element => Lot.Draw(number, element.Name)).Take(Math.Min(size, 3) - cast.Count));
        return [.. cast];
    }
}
