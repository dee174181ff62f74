/*
 * Explains the streak with three chest cards and ticks the one the player stands on. Build makes
 * the cards and collects their hidden ticks, and OnInit then sets them from the saved streak. Both
 * buttons only close the menu, and OnHide ends the process that Process names.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Events;

/// <summary>What the streak is: a chest for each of three wins in a row, and the step the player stands on.</summary>
public sealed class WinningStreakTipMenu : PopupMenuForm
{
    public const string Process = "AutoShowWinningStreakStartMenu";

    DelayButton playButton = null!, closeButton = null!;
    Node[] ticks = [];

    public override void OnInit(object? userData = null)
    {
        Listen(playButton, OnClose);
        Listen(closeButton, OnClose);
        var streak = GameManager.PlayerData.GetInt(Key.WinningStreak);
        // At most one tick shows: a streak of 2 ticks only the second card, 0 ticks none, and 5
        // ticks the third, because the streak read here is not capped.
        for (var i = 0; i < ticks.Length; i++)
            ticks[i].Active = streak == i + 1 || (i == ticks.Length - 1 && streak > ticks.Length);
        base.OnInit(userData);
    }

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        GameManager.Process.EndProcess(Process);
        base.OnHide(hideSuccessAction, userData);
    }

    public override void OnClose() => Close();

    protected override Node Build()
    {
        var steps = Enumerable.Range(1, StreakChests.Cap).Select(Step).ToArray();
        // Kept in the order of the cards, so that ticks[i] belongs to a streak of i + 1, as OnInit
        // expects.
        ticks = [.. steps.Select(step => step.Find("icon_check")!)];
        var popup = Kit.Popup("Zephan Streak.Winning streak!", out closeButton,
            Kit.Page(
                Kit.Text("WinningStreak.Describe", 44),
                Ui.Row(24, steps),
                Kit.Text("WinningStreak.Lose and it starts again", 36)),
            Kit.Button("Zephan Streak.Play", Tone.Green, out playButton, 520));
        return popup.WithFox(FoxClip.Cheer);

        static Node Step(int streak) => Ui.Picture("card_gold").Sized(220, 250).With(
            Ui.Icon(StreakChests.ChestOf(streak), 170).At(0, 20),
            Kit.Number(StreakChests.Count(streak), out _, 44).At(0, -90),
            Ui.Icon("icon_check", 80).At(80, 90).Hidden());
    }
}
