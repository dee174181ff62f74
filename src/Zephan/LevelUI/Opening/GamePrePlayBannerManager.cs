/*
 * Shows the level's goal as a banner in the skin's colours and lets a caller poll for the end of
 * its flight. Prefetch may run once the level is known; OnInit then fills the nodes that Build
 * made, and OnShow starts the sequence kept in seq. OnUpdate sets that sequence's speed,
 * CheckAnimComplete reads its state, and OnReset kills it.
 */
namespace Zephan.LevelUI;

/// <summary>Drops in with the level's goal, and falls out at the bottom. A tap hurries it, but never skips it.</summary>
public sealed class GamePrePlayBannerManager : UIForm
{
    public const string FormName = "GamePreplayBanner";

    const float Pace = 1.5f, HurriedPace = 2.5f, IconSize = 180;

    static readonly Dictionary<LevelTargetType, (string Icon, string Term)> Goals = new()
    {
        [LevelTargetType.AllEliminate] = ("DestroyBallsTaskIcon", "Level.Pop Bubbles!"),
        [LevelTargetType.CollectGems] = ("CollectGemsIcon", "Level.Collect Gems!"),
        [LevelTargetType.Flee] = ("FleeIcon", "Level.Guide Fairy Upwards!"),
        [LevelTargetType.Bonus] = ("Coin", "Level.Bonus Level!"),
    };

    Sprite targetImage = null!, bgImage = null!;
    TextLocalize targetDescribeText = null!;
    Tween? seq;

    public override string Name => FormName;

    /// <summary>
    /// Has the banner's pictures drawn in advance, once the level and its goal are known: asked for only as the banner
    /// is made, they were drawn by the frame that first showed it.
    /// </summary>
    public static void Prefetch()
    {
        Assets.Picture(LevelSkin.Current.Banner);
        var goal = GameManager.Level.TargetType;
        // The scale must match the size OnInit shows. The longer side is brought to 180, so a 240
        // by 120 icon is drawn at 0.75, while the Flee icon keeps its natural size and is drawn at
        // 1.
        if (Goals.TryGetValue(goal, out var shown) && Assets.Find<Picture>(shown.Icon) is { } icon)
            icon.PrefetchAt(goal == LevelTargetType.Flee ? 1 : IconSize / MathF.Max(icon.Size.X, icon.Size.Y));
    }

    public override void OnInit(object? userData = null)
    {
        var (skin, goal) = (LevelSkin.Current, GameManager.Level.TargetType);
        // A goal missing from Goals gives a null icon and a null term here, whereas Prefetch skips
        // it.
        var (icon, term) = Goals.GetValueOrDefault(goal);
        bgImage.Show($"GameAtlas[{skin.Banner}]");
        targetImage.Show(icon);
        targetImage.Node.Sized(IconSize, IconSize).At(-258, goal == LevelTargetType.Flee ? 25 : -4);
        // Has to follow Sized, whose square it replaces.
        if (goal == LevelTargetType.Flee)
            targetImage.UseNaturalSize();
        targetDescribeText.SetMaterialPreset(skin.Preset);
        targetDescribeText.SetTerm(term);
        base.OnInit(userData);
    }

    public override void OnShow(Action<UIForm>? showSuccessAction = null, object? userData = null)
    {
        ShowPreplayBanner();
        base.OnShow(showSuccessAction, userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // Set on every update, so a tap in mid-flight counts from the next one.
        seq?.Speed = GameManager.Level.SpeedUp ? HurriedPace : Pace;
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        Node.Active = false;
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnReset()
    {
        seq?.Kill();
        seq = null;
        base.OnReset();
    }

    /// <summary>
    /// False before the first show and after OnReset, since a null seq does not match the pattern.
    /// </summary>
    public bool CheckAnimComplete() => seq is { IsActive: false };

    protected override Node Build() => Ui.Group(
            Ui.Picture("battle_Ordinary_Banner", out bgImage).At(0, -22),
            Ui.Icon(null, IconSize, out targetImage),
            Kit.Heading("", out targetDescribeText, 76).Sized(570, 160).At(140, 0))
        .Hidden();

    void ShowPreplayBanner()
    {
        var edge = Screen.Height / 2;
        Node.At(0, edge + 100).Active = true;
        // The steps add up to 1.89 seconds at speed 1, so about 1.26 at Pace and 0.76 at
        // HurriedPace. On a screen 1920 high, edge is 960 and the banner travels from 1060 to
        // -1260.
        seq = new Sequence()
            .Append(Node.MoveYTo(0, 0.2f))
            .Append(Node.MoveYTo(40, 0.16f))
            .Append(Node.MoveYTo(0, 0.16f))
            .Wait(1)
            .Append(Node.MoveYTo(42, 0.17f))
            .Append(Node.MoveYTo(-edge - 300, 0.2f))
            .For(Node);
    }
}
