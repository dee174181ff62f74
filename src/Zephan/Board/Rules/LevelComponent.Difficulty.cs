/*
 * Gives the game access to the adaptive difficulty that a BehaviourScoreManager works out. Score
 * changes and settlements go straight through to it. The four parameterless Get methods with a
 * matching property also store what they read, so the property shows the value last asked for, not
 * the current one.
 */
namespace Zephan.Board;

// Adaptive difficulty, as the rest of the game sees it.
partial class LevelComponent
{
    /// <summary>
    /// OnStarted calls Init on it, so a score read earlier comes from a manager that has not been
    /// initialised.
    /// </summary>
    readonly BehaviourScoreManager behaviourScoreManager = new();

    public int BehaviourScore => behaviourScoreManager.BehaviourScore;

    public int RandomScore => behaviourScoreManager.RandomScore;

    public int LocalScore => BehaviourScoreManager.LocalScore;

    public int TotalScore => behaviourScoreManager.TotalScore;

    /// <inheritdoc cref="BehaviourScoreManager.Difficulty"/>
    public int Difficulty => behaviourScoreManager.Difficulty;

    /// <summary>
    /// Stays 0 until GetElfSmartProbability is first called, and follows later score changes only
    /// when that is called again.
    /// </summary>
    public float ElfSmartProb { get; private set; }

    public float ElfGenarateProb { get; private set; }

    public float RandomBallColorProb { get; private set; }

    public int FillBombNum { get; private set; }

    public int ConfirmDifficulty(int helpCount, LevelDifficulty difficulty) =>
        behaviourScoreManager.ConfirmDifficulty(helpCount, difficulty);

    public void ChangeBehaviourScore(int helpCount, ScoreChangeBehaviourType type) =>
        behaviourScoreManager.ChangeBehaviourScore(helpCount, type);

    /// <summary>With the player's saved help count.</summary>
    public void ChangeBehaviourScore(ScoreChangeBehaviourType type) =>
        ChangeBehaviourScore(BehaviourScoreManager.HelpCount, type);

    public void ClearBehviourScore() => behaviourScoreManager.ClearBehviourScore();

    public void SettleBehaviourScore() => behaviourScoreManager.SettleBehaviourScore();

    /// <summary>
    /// Reads the manager afresh and records the result in ElfGenarateProb, so calling it changes
    /// what that property shows.
    /// </summary>
    public float GetElfGenerationProbability() => ElfGenarateProb = behaviourScoreManager.ElfGenerationProbability;

    public float GetElfSmartProbability() => ElfSmartProb = behaviourScoreManager.ElfSmartProbability;

    public float GetRandomBallColorProbability() => RandomBallColorProb = behaviourScoreManager.RandomBallColorProbability;

    public int GetFillBombFallBallNum() => FillBombNum = behaviourScoreManager.FillBombFallBallNum;
}
