/*
 * Builds the menu's nodes and fills the fields that the rest of PinataMenu drives. Target makes
 * one pressable pinata per stage and stores its image and button in the arrays at that stage's
 * index; glows and ticks are then looked up by node name. Build has to run before OnInit, which
 * uses all of these.
 */
namespace Zephan.Events;

partial class PinataMenu
{
    DelayButton playButton = null!, closeButton = null!, getRewardButton = null!;
    TextLocalize TargetText = null!, promptText = null!;
    ClockBar clockBar = null!;
    SimpleSlider slider = null!;
    Rig pinataAnim = null!;
    readonly Sprite[] targetImages = new Sprite[WeekdayTaskManager.Stages];
    readonly DelayButton[] targetButtons = new DelayButton[WeekdayTaskManager.Stages];
    Node[] targetEffects = [], ticks = [];
    ItemPromptBox promptBox = null!;

    protected override Node Build()
    {
        // ToArray matters: the sequence is read three times below, and a lazy one would build new
        // targets each time, leaving the effects and ticks on nodes that are not displayed.
        var targets = Enumerable.Range(0, WeekdayTaskManager.Stages).Select(Target).ToArray();
        targetEffects = [.. targets.Select(target => target.Find("Glow")!)];
        ticks = [.. targets.Select(target => target.Find("icon_tick")!)];
        var popup = Kit.Popup("Pinata.Piñata Party", out closeButton,
            Ui.Group(Kit.Glow(560, new Color(1, 0.6f, 0.85f, 0.8f)), Kit.Rays(600).Tinted(new Color(1, 0.8f, 0.9f, 0.6f)),
                Ui.Rig("Pinata", out pinataAnim, "idle01").At(0, 180)).Sized(Kit.PageWidth, 420),
            Kit.Countdown(out clockBar),
            Kit.Page(
                Kit.Text("", out TargetText, 44),
                Ui.Group(Kit.Bar(out slider, 700, 56, Tone.Amber)).Sized(Kit.TextWidth, 80),
                Ui.Row(40, targets)),
            Ui.Group(
                Kit.Button("PersonRace.Play", Tone.Green, out playButton, 520),
                Kit.Button("Pinata.Break it!", Tone.Amber, out getRewardButton, 520).Breathing().Hidden()).Sized(560, 150));
        return Kit.Form(popup, RewardBubble());
    }

    // A stage's rewards under the line that tells how many candies it still needs.
    Node RewardBubble()
    {
        const float LineRoom = 70;
        var bubble = Ui.View(out promptBox);
        promptBox.BoxPadding += new Vector2(0, LineRoom);
        // Three rewards leave room for the line in every language.
        promptBox.SpaceX = 30;
        // The box grows by 70, the items shift by half of that, 35, and the line is pinned 43
        // below the top edge.
        promptBox.ItemOffset = new Vector2(0, -LineRoom / 2);
        promptBox.Box.Add(Kit.Text("", out promptText, 36, width: 560).Pinned(Anchor.Top, 0, -LineRoom / 2 - 8));
        return bubble;
    }

    /// <summary>
    /// Stages count from 0 but pictures and names from 1: stage 0 shows pinata_1 and is named
    /// Reward1.
    /// </summary>
    Node Target(int stage) => Kit.Pressable(Ui.Group(
            Ui.Icon("fx_glow", 210).Named("Glow").Tinted(new Color(1, 0.85f, 0.4f, 0.9f)).Hidden(),
            Ui.Icon($"pinata_{stage + 1}", 150, out targetImages[stage]),
            Ui.Icon("icon_tick", 80).At(50, -50).Hidden()).Sized(170, 170), out targetButtons[stage])
        .Named($"Reward{stage + 1}");
}
