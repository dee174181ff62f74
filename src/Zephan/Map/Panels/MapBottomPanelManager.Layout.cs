/*
 * Builds the panel's nodes: the decorate button on the left, and on the right one group in which
 * the play and league buttons share the same spot. OnInit shows one of the two, while the pumpkin,
 * the sparkles and the double-reward clock in that group serve both. DoLevelButtonPunch scales the
 * group as a whole.
 */
namespace Zephan.Map;

public sealed partial class MapBottomPanelManager
{
    const float ButtonX = 240, ButtonY = -605, ButtonWidth = DecorationBtn.Width, ButtonHeight = DecorationBtn.Height;
    const float FoxHeight = 290, ShineSeconds = 0.8f, ShineInterval = 4.5f;

    static readonly Vector2 TagPlace = new(222.9f, 25.2f), LeagueTagPlace = new(222.9f, 27.1f);

    public DelayButton levelButton = null!, peekRankButton = null!;
    public DecorationBtn decorationButton = null!;

    TextLocalize levelText = null!, peekLevelText = null!;
    Node gameBtnTransform = null!, tagTransform = null!, doubleRewardObj = null!, doubleRewardEffect = null!, halloweenIcon = null!;
    ClockBar doubleRewardClock = null!;

    protected override Node Build()
    {
        gameBtnTransform = Ui.Group(
            Kit.Button("Common.Play", Tone.Green, out levelButton, ButtonWidth, ButtonHeight).Named("LevelButton"),
            Kit.IconButton("icon_trophy", "Level.Round {0}", Tone.Red, out peekRankButton, ButtonWidth, ButtonHeight)
                .Named("LeagueButton"),
            halloweenIcon = Ui.Icon("map_pumpkin", 116).Turned(12).At(-190, 78),
            doubleRewardEffect = Kit.Sparkles(ButtonWidth, ButtonHeight),
            doubleRewardObj = new Node(
                "DoubleReward",
                Kit.Countdown(out doubleRewardClock, 250, 64).At(16, 112),
                tagTransform = Ui.Group(Ui.Icon("map_double_tag", 124).At(-8, 22).Breathing())));
        (levelText, peekLevelText) = (levelButton.Caption, peekRankButton.Caption);
        // The fox's centre lies half of both heights above the button's, so that it stands on the
        // button's top edge.
        return Ui.Group(
            Kit.Fox(height: FoxHeight).At(0, ButtonY + (ButtonHeight + FoxHeight) / 2),
            Ui.View(out decorationButton).At(-ButtonX, ButtonY),
            gameBtnTransform.At(ButtonX, ButtonY));
    }

    protected override void OnCreated()
    {
        var face = levelButton.Body!.Require<Sprite>();
        // Shine climbs evenly to 4.5 / 0.8 = 5.625 in 4.5 seconds, so it passes 1 after 0.8
        // seconds, and then starts over.
        Tween.Value(0, ShineInterval / ShineSeconds, ShineInterval, shine => face.Shine = shine)
            .Eased(Ease.Linear).Looped().Delayed(1).For(face);
    }
}
