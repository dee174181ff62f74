/*
 * Lists shots that lay out the parts of the house kit on a bare stage, without a map or level.
 * Showing wraps a builder's node in a canvas named "Kit" and adds it to the scene. The builders
 * return finished trees, having first filled the parts they received through out parameters. The
 * prompt boxes go another way: their canvas starts with an empty group, and ShowPrompts adds them
 * in the Then step.
 */
using Zephan.Teams;
using Zephan.Core;
using Zephan.Board;
using Zephan.Rewards;
using Zephan.UI;

namespace Zephan.Tools;

/// <summary>A showroom of the house kit.</summary>
sealed class KitShots : IShots
{
    const string LongTerm = "Common.Leave the game?";

    /// <summary>
    /// "prompts" finds its screen by the name "Kit", so that name must match the one Showing gives
    /// the canvas.
    /// </summary>
    public IEnumerable<Shot> All =>
    [
        Showing("popup", () => Kit.Popup("Common.Continue", out _,
            Kit.Body(LongTerm),
            Kit.Row(Kit.Button("Common.Retry", Tone.Green, out _), Kit.Button("Common.Cancel", Tone.Red, out _)))
                .WithFox(FoxClip.Worry)),
        Showing("skin", HardPopup),
        Showing("buttons", Buttons),
        Showing("widgets", Widgets),
        Showing("fox", () =>
            Ui.Grid(2, new Vector2(120), Kit.Fox(), Kit.Fox(FoxClip.Cheer), Kit.Fox(FoxClip.Worry), Kit.Fox(FoxClip.Point))
            .With(Kit.Confetti())) with { Seconds = 0.45f },
        Showing("prompts", () => Ui.Group()) with { Then = _ => ShowPrompts(Stage.Scene.Find("Kit")!) },
    ];

    /// <summary>
    /// The builder is passed as a function and runs in Open, because its nodes can be made only
    /// once the root and language stand, not while the list is being read.
    /// </summary>
    static Shot Showing(string look, Func<Node> build) => new("Kit", look)
    {
        On = Backdrop.Bare,
        Open = _ => Stage.Scene.Add(Ui.Canvas("Kit", new Sorting(SortLayer.UI), Ui.Block(Color.Hex(0x24305e)), build())),
    };

    static Node HardPopup()
    {
        // The title starts out empty because its term takes a number: SetTerm fills in 20 below,
        // once the frame is at hand.
        var popup = Kit.Popup(out var frame, "",
            Kit.Page(
                Kit.Showcase(Ui.Icon("Coin2_486x353", 320)),
                Kit.Inset(Kit.Row(
                    Kit.Item(TotalItemType.Bomb, 3),
                    Kit.Item(TotalItemType.InfiniteBoost3, 30),
                    Kit.Item(TotalItemType.Coin, 1500)))),
            Kit.PriceButton("Common.Continue", out _, out var price),
            Kit.AdButton("Common.Free", out _));
        frame.Title.SetTerm("Level.Level {0}", 20);
        // The skin is chosen by difficulty, so this shows the popup as a hard level dresses it.
        frame.SetSkin(Skin.Of(LevelDifficulty.HARD));
        price.Text = "1900";
        return popup;
    }

    /// <summary>
    /// Six tones make six rows, each with the same four kinds of button, so that a tone can be
    /// compared across shapes; the round one also carries a badge.
    /// </summary>
    static Node Buttons() => Kit.Column([
        Kit.Ribbon("Common.Finished"),
        .. new[] { Tone.Green, Tone.Amber, Tone.Red, Tone.Blue, Tone.Purple, Tone.Grey }.Select(tone => Kit.Row(
            Kit.Button("Common.Claim", tone, out _),
            Kit.Button("Common.Play", tone, out _, 220, 100),
            Kit.SquareButton("icon_pause", tone, out _),
            Kit.RoundButton("Straight_Punch", tone, out _).With(Kit.Badge(out _, "12")))),
        Kit.Bubble(Kit.Text(LongTerm)),
    ]);

    /// <summary>
    /// Builds one popup with the kit's moving and stateful parts, then sets their values so that
    /// both ordinary and extreme states are seen.
    /// </summary>
    static Node Widgets()
    {
        // The first bar ends up at 6 of 10, while the narrow one stands at 1 of 500, or 0.2
        // percent, where its fill is almost nothing.
        var popup = Kit.Popup("Common.Report", out _,
            Kit.Tabs(out _, Kit.PageWidth, "Common.Play", "Common.Buy", "Common.Free"),
            Kit.Page(
                Kit.Bar(out var bar),
                Kit.Bar(out var sliver, 400, 48, Tone.Amber),
                Kit.Row(Kit.Countdown(out var clock), Ui.Gap(10), Kit.Counter("Star", out var stars)),
                Kit.Divider(),
                Kit.Row(Kit.Switch(out var on), Kit.Switch(out _)),
                Kit.Field("Common.Delete", out _),
                Kit.Card(Kit.PlayerName(out var plain), Kit.PlayerName(out var golden))),
            Kit.DarkInset(Kit.Row(Kit.Spinner(80), Kit.Heading("Common.Finished"))));
        (bar.TotalNum, bar.CurrentNum, sliver.TotalNum, sliver.CurrentNum, stars.Text) = (10, 6, 500, 1, "27");
        // 5.2 hours is 5 hours and 12 minutes, counted from the game's clock.
        clock.StartCountdown(Clock.Now.AddHours(5.2));
        on.SetStatus(true);
        // The two names set a plain player beside a VIP, and Latin letters beside Cyrillic ones,
        // which the font must also cover.
        plain.OnInit("Marigold Underwood", isVip: false, 12);
        golden.OnInit("Василиса", isVip: true);
        return popup;
    }

    static void ShowPrompts(Node screen)
    {
        // The boxes join the screen before they are filled and shown. Their places are given in
        // the screen's own coordinates, and ToWorld converts them for the boxes.
        screen.With(Ui.View(out TextPromptBox text), Ui.View(out ItemPromptBox items), Ui.View(out TeamChatButtonPromptBox chat));
        text.SetText(LongTerm);
        text.ShowPromptBox(PromptBoxShowDirection.Up, screen.ToWorld(new Vector2(0, 400)));
        // The two lists run in parallel, so they must stay equally long: InfiniteLife goes with
        // 120, Boost1 with 1 and TurnbackProp with 4.
        items.Init(
            [TotalItemType.InfiniteLife, TotalItemType.Boost1, TotalItemType.Boost2, TotalItemType.Wild_Card,
                TotalItemType.TurnbackProp],
            [120, 1, 2, 3, 4]);
        items.ShowPromptBox(PromptBoxShowDirection.Left, screen.ToWorld(new Vector2(500, 100)));
        chat.ShowPromptBox(PromptBoxShowDirection.Down, screen.ToWorld(new Vector2(0, -200)));
    }
}
