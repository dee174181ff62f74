/*
 * Splits the text into key and value strings once, then parses the known keys into arrays for the
 * lookups. ScoreOf and RandomScoreRange first turn the help count into a stage, while GradeOf
 * compares a total score with the thresholds of the level's difficulty. Missing keys leave empty
 * lists, so an empty text still gives a usable, inactive configuration.
 */
using System.Globalization;

namespace Zephan.Board;

/// <summary>
/// The tuning of adaptive difficulty, read from lines of a key and its values. A list has an entry for each grade of help;
/// a list of groups has one for each stage, and the stage follows from how often the player has won with the most help.
/// </summary>
public sealed class BehaviourScoreConfig
{
    readonly Dictionary<string, string> values = [];
    readonly int[] stageMaxLevel;
    readonly int[][] thresholds, scoreOfBehaviour, randomScoreRange;
    readonly int difficultyCount;

    public BehaviourScoreConfig(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            // Lines without a space are skipped, and a repeated key keeps its last value.
            if (line.Split(' ', 2) is [var key, var value])
                values[key] = value.Trim();
        }

        IsActivated = bool.TryParse(values.GetValueOrDefault("IsActivated"), out var isActivated) && isActivated;
        // Must be set before the PerGrade calls below, which size their lists by it.
        difficultyCount = List<int>("DifficultLevelCount").FirstOrDefault(5);
        MaxScore = List<int>("MaxScore").FirstOrDefault(100);
        stageMaxLevel = List<int>("StageMaxLevel");
        ElfGenerationProbability = PerGrade<float>("ElfGenerationProbability");
        ElfSmartProbability = PerGrade<float>("ElfSmartProbability");
        RandomBallColorProbability = PerGrade<float>("RandomBallColorProbability");
        FillBombFallBallNum = PerGrade<int>("FillBombFallBallNum");
        thresholds = Array.ConvertAll(["NormalLevelScoreThreshold", "HardLevelScoreThreshold", "HeroicLevelScoreThreshold"],
            PerGrade<int>);
        scoreOfBehaviour = PerStage("ScoreOfBehaviour");
        randomScoreRange = PerStage("RandomScoreRange");
    }

    public bool IsActivated { get; }

    public int MaxScore { get; }

    public float[] ElfGenerationProbability { get; }

    public float[] ElfSmartProbability { get; }

    public float[] RandomBallColorProbability { get; }

    public int[] FillBombFallBallNum { get; }

    public int ScoreOf(ScoreChangeBehaviourType behaviour, int helpCount) =>
        scoreOfBehaviour.ElementAtOrDefault(GetCurrentLevelStage(helpCount))?[(int)behaviour] ?? 0;

    /// <summary>Both ends are included.</summary>
    public (int Min, int Max) RandomScoreRange(int helpCount) =>
        randomScoreRange.ElementAtOrDefault(GetCurrentLevelStage(helpCount)) is [var min, var max] ? (min, max) : default;

    /// <summary>
    /// The threshold must be strictly below the score: with 0/20/40, a score of 40 gives grade 1
    /// and 41 gives grade 2.
    /// </summary>
    public int GradeOf(int totalScore, LevelDifficulty difficulty) =>
        Math.Max(Array.FindLastIndex(
            thresholds.ElementAtOrDefault((int)difficulty) ?? thresholds[0], threshold => threshold < totalScore), 0);

    static T[] Numbers<T>(string text) where T : IParsable<T> =>
        Array.ConvertAll(
            text.Split('/', StringSplitOptions.RemoveEmptyEntries), entry => T.Parse(entry, CultureInfo.InvariantCulture));

    /// <summary>
    /// With limits 3/6, a count of 2 is stage 0 and 3 is stage 1; when no limit exceeds the count,
    /// the -1 becomes stage 0.
    /// </summary>
    int GetCurrentLevelStage(int helpCount) => Math.Max(Array.FindIndex(stageMaxLevel, limit => helpCount < limit), 0);

    T[] List<T>(string key) where T : IParsable<T> => Numbers<T>(values.GetValueOrDefault(key, ""));

    T[] PerGrade<T>(string key) where T : IParsable<T>
    {
        var list = List<T>(key);
        // An empty list stays empty, which tells ByGrade in BehaviourScoreManager to use its
        // fallback; others are cut or zero-padded to the grade count.
        if (list.Length > 0)
            Array.Resize(ref list, difficultyCount);
        return list;
    }

    /// <summary>
    /// Bars part the stages and slashes their numbers: "1/2|3/4" gives two stages of two.
    /// </summary>
    int[][] PerStage(string key) =>
        Array.ConvertAll(values.GetValueOrDefault(key, "").Split('|', StringSplitOptions.RemoveEmptyEntries), Numbers<int>);
}
