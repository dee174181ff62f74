using static Zephan.Core.Constant.PlayerData;

namespace Zephan.Board;

/// <summary>Keeps a score of how much the player struggles, and turns it into a grade of help for each level.</summary>
public sealed class BehaviourScoreManager
{
    /// <summary>The grade of the most help, which is reported and counted.</summary>
    public const int HelpPassGrade = 4;

    const int UnlockLevel = 1;

    /// <summary>What accepting a recommended boost adds, the first few times.</summary>
    static readonly int[] RecommendedBoostScores = [15, 10, 8, 6, 4];

    BehaviourScoreConfig config = new("");

    /// <summary>How often the player has won with the most help.</summary>
    public static int HelpCount => GameManager.PlayerData.GetInt(HelpPassWinTriggerTime);

    /// <summary>The score as it was last settled.</summary>
    public static int LocalScore
    {
        get => GameManager.PlayerData.GetInt(BehaviorScore);
        private set => GameManager.PlayerData.SetInt(BehaviorScore, value);
    }

    public int BehaviourScore { get; private set; }

    public int RandomScore { get; private set; }

    public int TotalScore { get; private set; }

    /// <summary>The grade of help in the level in play, from 0 to <see cref="HelpPassGrade"/>.</summary>
    public int Difficulty { get; private set; }

    public float ElfGenerationProbability => ByGrade(config.ElfGenerationProbability, 0.03f, "elfGenerationProbability");

    public float ElfSmartProbability => ByGrade(config.ElfSmartProbability, 0, "elfSmartProbability");

    public float RandomBallColorProbability => ByGrade(config.RandomBallColorProbability, 0.3f, "randomBallColorProbability");

    public int FillBombFallBallNum => ByGrade(config.FillBombFallBallNum, 20, "fillBombFallBallNum");

    bool IsActivated => config.IsActivated && GameManager.PlayerData.NowLevel > UnlockLevel;

    public void Init()
    {
        if (Assets.Find<string>(nameof(BehaviourScoreConfig)) is { } text)
            config = new(text);
        else
            Log.Error("BehaviourScoreConfig asset load fail");
        BehaviourScore = LocalScore;
    }

    public void ChangeBehaviourScore(int helpCount, ScoreChangeBehaviourType type)
    {
        if (!IsActivated)
            return;

        var amount = config.ScoreOf(type, helpCount);
        Log.Info("<color=green>Change BehaviourScore {0} By {1}</color>", amount, type);
        BehaviourScore = Math.Clamp(BehaviourScore + amount, 0, config.MaxScore);
    }

    public int ConfirmDifficulty(int helpCount, LevelDifficulty levelDifficulty)
    {
        if (!IsActivated)
            return 0;

        var (min, max) = config.RandomScoreRange(helpCount);
        RandomScore = Dice.Rules.Range(min, max + 1);
        TotalScore = RandomScore + LocalScore;
        if (GameManager.DataNode.GetData("UseRecommendedBoost", false))
            TotalScore += RecommendedBoostScores.ElementAtOrDefault(CountUp(UseRecommendedBoostTime));

        Difficulty = config.GradeOf(TotalScore, levelDifficulty);
        Log.Info("<color=orange>Confirm Difficulty {0}...RandomScore {1}...totalScore {2}...Variable {3}</color>",
            Difficulty, RandomScore, TotalScore, helpCount);
        if (Difficulty == HelpPassGrade)
            RecordHelpPass();
        return Difficulty;
    }

    public void ClearBehviourScore() => BehaviourScore = 0;

    public void SettleBehaviourScore()
    {
        if (!IsActivated)
            return;

        Log.Info("Settle BehaviourScore {0}", BehaviourScore);
        LocalScore = BehaviourScore;
    }

    static void RecordHelpPass()
    {
        GameManager.Firebase.RecordMessageByEventWithParameter(
            Constant.AnalyticsEvent.Help_Passlevel, new Parameter("LevelNum", GameManager.Level.CurrentLevel));
        CountUp(HelpPassTriggerTime);
        CountUp(HelpCurrentLevelTriggerTime);
    }

    /// <summary>Adds one to a saved count, and returns what it was.</summary>
    static int CountUp(string key)
    {
        var count = GameManager.PlayerData.GetInt(key);
        GameManager.PlayerData.SetInt(key, count + 1);
        return count;
    }

    T ByGrade<T>(T[] values, T fallback, string name)
    {
        var grade = IsActivated ? Difficulty : 0;
        if (grade < values.Length || values.Length == 0)
            return values.Length == 0 ? fallback : values[grade];

        Log.Error("difficulty {0} more than {1} {2}", grade, name, values.Length);
        return values[^1];
    }
}
