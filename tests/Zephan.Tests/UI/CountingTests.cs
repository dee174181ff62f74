/*
 * Checks how countdowns, item amounts, progress bars, digit counters and round fills turn numbers
 * into text or fill. Each test builds its own widget, gives it values and reads back the text or
 * state, stepping frames or calling OnUpdate by hand where the result takes time. Callbacks add to
 * a counter or string, so one that runs twice or wrongly shows up in the comparison.
 */
namespace Zephan.Tests.UI;

/// <summary>The widgets that show times, amounts and progress.</summary>
public class CountingTests : WidgetTest
{
    [Theory]
    [InlineData(24 * 3600 + 1800, "1d")]
    [InlineData(25 * 3600, "1d 1h")]
    [InlineData(3723, "01:02:03")]
    [InlineData(3545, "59:05")]
    [InlineData(-125, "00:00")]
    public void TheTimeLeftIsWrittenByItsLength(int seconds, string expected)
    {
        Canvas.Add(Kit.Countdown(out var clock));
        // Zero hours are left out: 24 h 30 min gives "1d" and 25 h gives "1d 1h". Below a day,
        // 3723 s is 1 h 2 min 3 s, and a time already past stops at "00:00".
        clock.StartCountdown(Clock.Now.AddSeconds(seconds));
        Assert.Equal([expected], Game.Texts("Countdown"));
    }

    [Fact]
    public void ACountdownRunsDownAndEndsOnce()
    {
        Canvas.Add(Kit.Countdown(out var clock));
        var ends = 0;
        clock.CountdownOver += (_, _) => ends++;
        clock.StartCountdown(Clock.Now.AddHours(25.5));

        Assert.Equal(("1d", 0), After(TimeSpan.FromHours(1)));
        Assert.Equal(("30:00", 0), After(TimeSpan.FromHours(24)));
        // 25.5 h less 1, 24 and 1 h is half an hour overdue. The text stops at zero in this
        // update, but CountdownOver is raised only in the next one, and not again after that.
        Assert.Equal(("00:00", 0), After(TimeSpan.FromHours(1)));
        Assert.Equal(("00:00", 1), After(default));
        Assert.Equal(("00:00", 1), After(default));

        clock.SetFinishState();
        Assert.Equal(["Finished"], Game.Texts("Countdown"));

        (string, int) After(TimeSpan time)
        {
            Game.MoveClock(time);
            clock.OnUpdate(Time.Step, Time.Step);
            return (clock.Timer.TimeText!.Text, ends);
        }
    }

    [Theory]
    [InlineData(TotalItemType.InfiniteLife, 59, "59m", "59min")]
    [InlineData(TotalItemType.InfiniteBoost2, 150, "2h", "2h")]
    [InlineData(TotalItemType.DoubleReward, 30, "30m", "+30")]
    [InlineData(TotalItemType.Coin, 1500, "1500", "+1500")]
    [InlineData(TotalItemType.Bomb, 3, "x3", "+3")]
    public void AnAmountIsWrittenByItsKind(TotalItemType type, int num, string owned, string gained)
    {
        var label = new Label();
        label.SetItemAddText(num, type);
        Assert.Equal((owned, gained), (GameExtension.ItemText(num, type), label.Text));
    }

    [Fact]
    public void ABarCapsItsCountAndEndsAnAnimationOnTheExactNumber()
    {
        Canvas.Add(Kit.Bar(out var bar));
        (bar.TotalNum, bar.CurrentNum) = (10, 12);
        Assert.Equal("10 / 10", bar.SliderText.Text);
        (bar.TotalNum, bar.CurrentNum) = (1000, 1);
        // One in a thousand would be almost invisible, so the slider is lifted to MinValue.
        Assert.Equal(bar.MinValue, bar.Slider.Value);

        var ended = "";
        bar.AnimateValue(1, 1, () => ended += "first");
        // Starting the second animation replaces the first, whose callback must then stay silent.
        bar.AnimateValue(7, 41, 0.5f, () => ended += "second");
        Game.Wait(2);
        Assert.Equal(("7 / 41", "second"), (bar.SliderText.Text, ended));
    }

    [Theory]
    [InlineData(1999, 2000, "2000")]
    [InlineData(125, 128, "8")]
    [InlineData(99, 100, "100")]
    public void OnlyChangedDigitsBloom(int from, int to, string blooming)
    {
        var counter = Canvas.Add(Kit.Number("", out var label)).Attach<CounterBloom>();
        counter.OnInit(from);
        counter.TextNumChange(to);
        // The label keeps the old number while child labels carry the new digits. From 125 to 128
        // only "8" differs; from 99 to 100 the number gets longer and all three digits bloom.
        Assert.Equal(($"{from}", blooming),
            (label.Text, string.Concat(label.Node.Children.Select(digit => digit.Require<Label>().Text))));

        Game.Wait(0.3f);
        Assert.Equal([$"{to}"], Game.Texts("Widgets"));
    }

    [Fact]
    public void ARoundFillOnlyGrowsAndReportsOnce()
    {
        var (image, completions) = (new Sprite(), 0);
        var fill = new CircleFillArea(image, new Node()) { OnCompleteAction = () => completions++ };
        fill.SetValue(0.5f, 1);
        // The lower value must neither pull the fill back from 0.5 nor bring a second completion.
        fill.SetValue(0.3f, 0);
        for (var i = 0; i < 4; i++)
            fill.OnUpdate(0.4f, 0.4f);

        Assert.Equal((0.5f, 1), (fill.CurrentValue, completions));
        Assert.Equal(0.505f, image.FillAmount, 3);
    }
}
