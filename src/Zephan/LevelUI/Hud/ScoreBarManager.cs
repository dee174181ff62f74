namespace Zephan.LevelUI;

/// <summary>
/// The level's score on a bar, onto whose three marks stars fly. A screen that wants it opens it into the top group.
/// </summary>
public sealed class ScoreBarManager : UIForm
{
    public const string FormName = "GameScoreBar";

    /// <summary>The share of the bar that fills in a second.</summary>
    const float ReduceSpeed = 0.1f;

    const float BarWidth = 420;

    /// <summary>A star sets off a little before the bar reaches its mark.</summary>
    static readonly float[] StarFills = [0.28f, 0.58f, 0.92f];

    readonly List<AssetHandle> flyStars = [];
    Sprite fillBar = null!;
    Label scoreText = null!;
    Node[] stars = null!;
    float targetFillAmount;
    int currentStarCount;

    public override string Name => FormName;

    /// <summary>Each star's score is a third of the bar.</summary>
    public static float GetTargetFillAmount(int score, params ReadOnlySpan<int> starScores)
    {
        for (var (star, floor) = (0, 0); star < starScores.Length; floor = starScores[star++])
            if (score < starScores[star])
                return (star + Maths.Fraction(floor, starScores[star], score)) / starScores.Length;
        return 1;
    }

    public override void OnInit(object? userData = null) => Clear();

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        Node.KillTweens(complete: true);
        var rest = Node.Position;
        (Node.Position, Node.Active) = (rest + new Vector2(-100, 200), true);
        Node.MoveTo(rest, 0.2f);
        base.OnShow(showSuccessAction, userData);
    }

    public void OnRefresh()
    {
        var level = GameManager.Level;
        scoreText.Text = $"{level.CurrentScore}";
        targetFillAmount = GetTargetFillAmount(level.CurrentScore, level.OneStarScore, level.TwoStarScore, level.ThreeStarScore);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        fillBar.FillAmount = MathF.Min(targetFillAmount, fillBar.FillAmount + ReduceSpeed * elapseSeconds);
        while (currentStarCount < StarFills.Length && fillBar.FillAmount > StarFills[currentStarCount])
            FlyStar(++currentStarCount);
    }

    public override void OnReset()
    {
        Clear();
        base.OnReset();
    }

    public override void OnRelease()
    {
        Clear();
        base.OnRelease();
    }

    protected override Node Build()
    {
        stars = [.. StarFills.Select(_ => Ui.Icon("Star", 76).Hidden())];
        var marks = stars.Select((star, index) =>
            Ui.Group(Ui.Icon("Star", 68).Tinted(Color.Hex(0x5a5090)), star).At(BarWidth * ((index + 1) / 3f - 0.5f), 4));
        var node = Ui.Group([
            // A dark plate under bar and score, so that they read over the balls of the top rows.
            Ui.Picture("inset_dark").Sized(BarWidth + 90, 156).At(0, -30),
            Ui.Picture("bar_track").Sized(BarWidth + 20, 56),
            Ui.Picture("bar_fill_amber", out fillBar).Sized(BarWidth, 38),
            .. marks,
            Kit.Number("0", out scoreText, 40).At(0, -62)]);
        fillBar.Fill = Fill.FromLeft;
        return node.Pinned(Anchor.Top, -270, -190);
    }

    void FlyStar(int number) => flyStars.Add(GameUtility.InstantiateAsync(
        nameof(GameFlyStar), UIComponent.Instance.GetUIGroup(UIGroups.Top)?.Node,
        star => star.Require<GameFlyStar>().FlyTo(stars[number - 1])));

    void Clear()
    {
        flyStars.ForEach(GameUtility.UnloadInstance);
        flyStars.Clear();
        (fillBar.FillAmount, scoreText.Text, targetFillAmount, currentStarCount) = (0, "0", 0, 0);
        Array.ForEach(stars, star => star.Active = false);
    }
}
