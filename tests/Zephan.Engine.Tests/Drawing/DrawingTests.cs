using System.Diagnostics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Zephan.Engine.Tests;

public class DrawingTests : StageTest
{
    [Fact]
    public void LayersComeBeforeTreeOrderAndClipsAndFadesAreInherited()
    {
        var (red, blue) = (Color.Hex(0xff0000), Color.Hex(0x0000ff));
        Canvas.Add(new Node("Window", Ui.Block(red).Sized(2000, 2000)).Sized(200, 200).At(0, 400).Clipping());
        Canvas.Add(new Node("Veil", Ui.Block(red).Sized(200, 200)).At(0, -400).Faded(0.5f));
        Stage.Scene.Add(Ui.Art(Ui.Block(blue).Sized(2000, 2000)).Sorted(SortLayer.Ball, 500));

        using var shot = SKBitmap.Decode(Painter.Screenshot(height: 192));
        Assert.Equal(SKColors.Red, shot.GetPixel(54, 56));
        Assert.Equal(SKColors.Blue, shot.GetPixel(54, 96));
        Assert.InRange(shot.GetPixel(54, 136).Red, 126, 129);
    }

    [Theory]
    [InlineData("Geschwindigkeitsbegrenzung erreicht")]
    [InlineData("هل تريد مغادرة اللعبة الآن؟")]
    [InlineData("คุณ\u200bต้องการ\u200bออก\u200bจาก\u200bเกม\u200bตอนนี้\u200bหรือ\u200bไม่")]
    [InlineData("本当にゲームを終了しますか？ 게임 遊戲")]
    public void ATextShrinksIntoItsBoxWithEveryGlyph(string text)
    {
        Canvas.Add(Ui.Label(text, new TextStyle { Size = 80 }, out var label).Sized(520, 130));
        label.Wraps = true;

        Assert.Equal((false, false), (label.Overflows, label.HasMissingGlyph));
        Assert.InRange(label.ShownFontSize, 30, 79);
        label.MinScale = 1;
        Assert.True(label.Overflows);
    }

    [Fact]
    public void ThaiWrapsOnlyWhereItsWordsAreMarked()
    {
        const string marked = "คุณ\u200bต้องการ\u200bออก\u200bจาก\u200bเกม\u200bตอนนี้\u200bหรือ\u200bไม่";
        Canvas.Add(Ui.Label(marked, new TextStyle { Size = 60 }, out var label).Sized(400, 500));
        (label.Wraps, label.MinScale) = (true, 1);
        Assert.Equal((false, false), (label.Overflows, label.HasMissingGlyph));
        Assert.InRange(label.LineCount, 2, 5);

        label.Text = marked.Replace("\u200b", "", StringComparison.Ordinal);
        Assert.True(label.Overflows);
    }

    [Fact]
    public void AWordBrokenAtASoftHyphenEndsItsLineWithAHyphen()
    {
        var style = new TextStyle { Size = 60 };
        Canvas.Add(Ui.Label("Datenschutz", style, out var head));
        Canvas.Add(Ui.Label("Datenschutz\u00adoptionen", style, out var whole).Sized(head.TextSize.X * 1.3f, 400));
        (whole.Wraps, whole.MinScale) = (true, 1);

        Assert.Equal(2, whole.LineCount);
        Assert.InRange(whole.TextSize.X - head.TextSize.X, 10, 40);

        // On one line the word is whole, with no hyphen.
        whole.Node.Size = new Vector2(2000, 400);
        Assert.Equal(1, whole.LineCount);
        whole.Text = "Datenschutzoptionen";
        var unmarked = whole.TextSize.X;
        whole.Text = "Datenschutz\u00adoptionen";
        Assert.InRange(whole.TextSize.X, unmarked - 1, unmarked + 1);
    }

    [Theory]
    [InlineData("어디서든 친구들과 함께 즐겁게 플레이하고 보상을 받아 보세요")]
    [InlineData("<color=#ff0000>모든</color> 구슬을 터뜨<b>리면</b> 이번 레벨에서 승리합니다")]
    [InlineData("Zephan에서 친구와 함께 10분마다 보상을 받으세요")]
    public void KoreanBreaksItsLinesBetweenWordsAsLatinDoes(string text)
    {
        Canvas.Add(Ui.Label(text, new TextStyle { Size = 60 }, out var label).Sized(420, 800));
        (label.Wraps, label.MinScale) = (true, 1);
        var shown = string.Concat(Markup.Parse(text).Select(span => span.Text));
        var lines = Enumerable.Range(0, shown.Length).Select(index => label.CharacterBox(index).Centre.Y).ToList();

        Assert.Equal((false, false), (label.Overflows, label.HasMissingGlyph));
        Assert.InRange(lines.Distinct().Count(), 3, 6);
        Assert.All(
            Enumerable.Range(1, shown.Length - 1).Where(index => shown[index - 1] != ' ' && shown[index] != ' '),
            index => Assert.True(lines[index - 1] == lines[index], $"A line breaks inside \"{shown[..(index + 1)]}\"."));

        // A word that alone is wider than its line must be broken, and so the text shrinks.
        label.Text = "어디서든친구들과함께";
        Assert.True(label.Overflows);
    }

    [Fact]
    public void ArabicStartsAtTheRightAndTypedTagsStayText()
    {
        Canvas.Add(Ui.Label("المستوى 12", TextStyle.Plain, out var label));
        Assert.True(label.CharacterBox(0).Centre.X > label.CharacterBox(8).Centre.X);

        label.Text = "<color=#ff0000>a</color>";
        var tagged = label.TextSize.X;
        label.ReadsTags = false;
        Assert.True(label.TextSize.X > 10 * tagged);
    }

    [Fact]
    public void APictureKeptWithItsGradientLooksAsOneShadedInALayer()
    {
        Canvas.Add(Ui.Block(Color.Hex(0x3050a0)).Sized(1080, 1920));
        Canvas.Add(Ui.Picture("logo", out var logo).Sized(700, 300).At(30, 100));
        logo.Gradient = (Color.Hex(0xffe080), Color.Hex(0x402060));
        AssertLooksAsInALayer();

        // A new gradient and a new size are each drawn anew.
        logo.Gradient = (Color.Hex(0x204080), Color.White);
        AssertLooksAsInALayer();
        logo.Node.Size = new Vector2(500, 500);
        AssertLooksAsInALayer();

        void AssertLooksAsInALayer()
        {
            logo.Brightening = 0;
            using var kept = SKBitmap.Decode(Painter.Screenshot(height: 480));
            logo.Brightening = 1e-6f;
            using var layered = SKBitmap.Decode(Painter.Screenshot(height: 480));
            var worst = 0;
            for (var y = 0; y < kept.Height; y++)
            {
                for (var x = 0; x < kept.Width; x++)
                {
                    var (a, b) = (kept.GetPixel(x, y), layered.GetPixel(x, y));
                    worst = Math.Max(worst, new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs));
                }
            }

            Assert.InRange(worst, 0, 2);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StampsDrawnTogetherLookAsThoughPlacedAndDrawnOneByOne(bool glowing)
    {
        // Two graphics of stamps, with a block between them that covers some of the first and lies under the second, and
        // sprites drawn as stamps, tinted, faded, turned and grown, of two pictures in turn, some over the block.
        Canvas.Add(Ui.Block(Color.Hex(0x3050a0)).Sized(1080, 1920));
        var (under, over) = (new Scatter { Glows = glowing }, new Scatter { Glows = glowing });
        Canvas.Add(new Node("Under").Having(under).At(40, -60));
        Canvas.Add(Ui.Block(Color.Hex(0xc03020)).Sized(300, 500).At(-100, -200));
        Canvas.Add(new Node("Over").Having(over).At(-140, 260).Turned(20));
        var sprites = Enumerable.Range(0, 8).Select(i =>
        {
            var node = Ui.Icon(i % 2 == 0 ? "logo" : "app_icon", 120 + (i * 20), out var sprite).At(-400 + (i * 110), -700 + (i * 90)).Turned(i * 25).Faded(1 - (i * 0.08f));
            sprite.Tint = Color.Hex(i % 3 == 0 ? 0xffffff : 0xff9040);
            sprite.Glows = glowing;
            Canvas.Add(node);
            return sprite;
        }).ToList();
        using var placed = SKBitmap.Decode(Painter.Screenshot(height: 480));
        (under.IsStamped, over.IsStamped) = (true, true);
        sprites.ForEach(sprite => sprite.IsStamped = true);
        using var stamped = SKBitmap.Decode(Painter.Screenshot(height: 480));

        var (worst, shown, nudged) = (0, 0, 0);
        for (var y = 0; y < placed.Height; y++)
        {
            for (var x = 0; x < placed.Width; x++)
            {
                var (a, b) = (placed.GetPixel(x, y), stamped.GetPixel(x, y));
                var difference = new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs);
                (worst, nudged) = (Math.Max(worst, difference), nudged + (difference > 2 ? 1 : 0));
                shown += a == new SKColor(0x30, 0x50, 0xa0) ? 0 : 1;
            }
        }

        Assert.InRange(shown, placed.Width * placed.Height / 10, placed.Width * placed.Height);
        // Colours one step apart, and edges moved by the rounding of an image's pixels to its shape, by a few levels more
        // at the corners of the sprites.
        Assert.InRange(worst, 0, 12);
        Assert.InRange(nudged, 0, shown / 20);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ATextDrawnAheadIsShownAsItIsNowAndHiddenOnesAreNotDrawn(bool isChanged, bool isResized)
    {
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        DrawnAhead.Settle(surface);
        Painter.Draw(surface.Canvas, 108, 192);
        var form = Canvas.Add(new Node("Form",
            Ui.Label("Level 10", new TextStyle { Size = 200 }, out var shown).Sized(900, 300),
            new Node("Hidden", Ui.Label("Play", new TextStyle { Size = 200 })).Hidden()));
        var before = Painter.CachedImages;
        Label.DrawAhead(form);
        Assert.Equal(before + 1, Painter.CachedImages);

        if (isChanged)
            shown.Text = "Level 11";
        if (isResized)
            shown.Node.Sized(500, 300);
        Painter.Draw(surface.Canvas, 108, 192);
        var ahead = surface.Snapshot().PeekPixels().GetPixelSpan().ToArray();

        // Shown as it was drawn ahead, it is not drawn again; changed, it is, and the one drawn ahead goes.
        if (!isChanged && !isResized)
            Assert.Equal(before + 1, Painter.CachedImages);

        // The same form, drawn as it is shown, without anything drawn ahead.
        form.DestroyNow();
        Painter.Release();
        Canvas.Add(new Node("Form",
            Ui.Label(shown.Text, new TextStyle { Size = 200 }).Sized(shown.Node.Size.X, 300),
            new Node("Hidden", Ui.Label("Play", new TextStyle { Size = 200 })).Hidden()));
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(ahead, surface.Snapshot().PeekPixels().GetPixelSpan().ToArray());
    }

    [Fact]
    public void ATreesTextsDrawnAheadOneAtATimeAreEachDrawnOnceAndHiddenOnesNot()
    {
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        DrawnAhead.Settle(surface);
        Painter.Draw(surface.Canvas, 108, 192);
        var style = new TextStyle { Size = 200 };
        var form = Canvas.Add(new Node("Form",
            Ui.Label("Level 10", style).Sized(900, 300),
            new Node("Hidden", Ui.Label("Play", style)).Hidden(),
            new Node("Row", Ui.Label("Continue", style).Sized(900, 300))));
        var before = Painter.CachedImages;

        var counts = new List<int>();
        for (var i = 0; i < 5 && Label.DrawNextAhead(form); i++)
            counts.Add(Painter.CachedImages - before);

        Assert.Equal([1, 2], counts);
        Label.DrawAhead(form);
        Assert.Equal(before + 2, Painter.CachedImages);
    }

    [Fact]
    public void APictureDrawnInAdvanceHasItsReachFoundThere()
    {
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        DrawnAhead.Settle(surface);
        var svg = Path.Combine(Path.GetTempPath(), $"zephan-reach-{Environment.ProcessId}-{Guid.NewGuid():N}.svg");
        File.WriteAllText(svg, "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 40'><circle cx='20' cy='20' r='20' fill='#3a8'/></svg>");
        try
        {
            var round = new Picture("round", svg);
            round.Prefetch();
            DrawnAhead.DrawComing(surface);

            Assert.True(round.IsReachFound);
            // A circle reaches the middle of its box's sides, about 0.71 of the way to its corners, a pixel more here.
            Assert.InRange(round.Reach, 0.7f, 0.8f);
        }
        finally
        {
            File.Delete(svg);
        }
    }

    [Fact]
    public void APictureDrawnInAdvanceIsKeptAsAnyOtherAndLetGoUnshown()
    {
        // What earlier tests drew would be let go of meanwhile too.
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        DrawnAhead.Settle(surface);
        Painter.Draw(surface.Canvas, 108, 192);
        var before = Painter.CachedImages;

        Assets.Picture("logo");
        DrawnAhead.DrawUntil(surface, before + 1);
        for (var i = 0; i < 21 * Time.StepsPerSecond; i++)
        {
            Step();
            Painter.Draw(surface.Canvas, 108, 192);
        }

        Assert.Equal(before, Painter.CachedImages);
    }

    [Fact]
    public void EachDrawingIsLetGoOnceItHasGoneUnshownForLongAndNoSooner()
    {
        using var surface = SKSurface.Create(new SKImageInfo(108, 192));
        DrawnAhead.Settle(surface);
        var (first, second) = (Ui.Picture("fx_ring"), Ui.Picture("fx_rays"));
        Canvas.Add(first);
        Canvas.Add(second);
        Painter.Draw(surface.Canvas, 108, 192);
        var shown = Painter.CachedImages;

        // The one hidden later is let go that much later, however the other's going was found.
        var counts = new Dictionary<int, int>();
        for (var frame = 1; frame <= 32 * Time.StepsPerSecond; frame++)
        {
            first.Active = frame < Time.StepsPerSecond;
            second.Active = frame < 11 * Time.StepsPerSecond;
            Step();
            Painter.Draw(surface.Canvas, 108, 192);
            counts[frame] = Painter.CachedImages;
        }

        Assert.Equal(shown, counts[21 * Time.StepsPerSecond - 2]);
        Assert.Equal(shown - 1, counts[21 * Time.StepsPerSecond + 1]);
        Assert.Equal(shown - 1, counts[31 * Time.StepsPerSecond - 2]);
        Assert.Equal(shown - 2, counts[31 * Time.StepsPerSecond + 1]);
    }

    [Fact]
    public void BeyondTheBudgetTheDrawingsShownLongestAgoGoFirstAndThoseJustShownStay()
    {
        Painter.Release();

        // Four of them fill the budget; the last is drawn in advance and never shown, which the budget does not count.
        var side = (int)Math.Sqrt(Raster.Budget / 4 / sizeof(uint));
        var drawings = Enumerable.Range(0, 6).Select(_ => new Raster(SKImage.Create(new SKImageInfo(side, side)))).ToArray();
        foreach (var drawing in drawings[..4])
        {
            drawing.Use(gpu: null);
            Step(10);
        }

        Raster.Sweep(everything: false);
        Assert.Equal(Raster.Budget, Raster.Bytes);

        Step(Raster.ShownFrames);
        drawings[4].Use(gpu: null);
        Raster.Sweep(everything: false);
        Assert.Equal([false, true, true, true, true, true], drawings.Select(drawing => drawing.IsKept));
        Assert.Equal(Raster.Budget, Raster.Bytes);

        // All shown a moment ago, they stay over the budget.
        var again = new Raster(SKImage.Create(new SKImageInfo(side, side)));
        foreach (var drawing in drawings[1..5].Append(again))
            drawing.Use(gpu: null);
        Step(Raster.ShownFrames);
        Raster.Sweep(everything: false);
        Assert.True(again.IsKept && drawings[1..].All(drawing => drawing.IsKept));
        Assert.Equal(Raster.Budget * 5 / 4, Raster.Bytes);

        Painter.Release();
        Assert.Equal(0, Raster.Bytes);

        // A window of twice the pixels each way holds four times the pixels of each drawing, and has room for as many.
        var scale = Raster.PixelsPerUnit;
        Raster.PixelsPerUnit = 0.5f;
        var budget = Raster.Budget;
        Raster.PixelsPerUnit = 1;
        Assert.Equal(4 * budget, Raster.Budget);
        Raster.PixelsPerUnit = scale;
    }

    [Fact]
    public void DrawingsMadeInAdvanceComeInTheFramesThatFollowWithoutAllocatingThere()
    {
        // Of no size drawn yet.
        Painter.Release();
        using var surface = DrawnAhead.FirstFrame(Canvas);
        Painter.Draw(surface.Canvas, 108, 192);
        var before = Painter.CachedImages;

        // Asked for at once, as a board asks for its pictures as it opens; on a busy machine they come frames later.
        string[] names = ["logo", "icon_gift"];
        foreach (var name in names)
        {
            foreach (var zoom in new[] { 0.25f, 0.5f, 1, 2, 4 })
                Assets.Find<Picture>(name)!.PrefetchAt(zoom);
        }

        var (allocated, waited) = (0L, Stopwatch.StartNew());
        while (Painter.CachedImages < before + 10 && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(1);
            var start = GC.GetAllocatedBytesForCurrentThread();
            Painter.Draw(surface.Canvas, 108, 192);
            allocated += GC.GetAllocatedBytesForCurrentThread() - start;
        }

        Assert.Equal((before + 10, 0L), (Painter.CachedImages, allocated));
    }

    [Fact]
    public void ADrawingAskedForThatComesAfterItsMomentIsLeftForItsFirstShowingToTakeToTheGpu()
    {
        // A still frame takes drawings ahead to the GPU, and each makes a new image there: one that came seconds late,
        // as on a busy machine, would have a still screen allocate long after it settled.
        Painter.Release();
        using var surface = DrawnAhead.FirstFrame(Canvas);
        var (logo, before) = (Assets.Find<Picture>("logo")!, Painter.CachedImages);

        logo.PrefetchAt(2);
        DrawnAhead.DrawUntil(surface, before + 1);
        Assert.Equal(1, Painter.DrawingsGoingAhead);

        logo.PrefetchAt(0.3f);
        Step(2 * Time.StepsPerSecond);
        DrawnAhead.DrawUntil(surface, before + 2);
        Assert.Equal(1, Painter.DrawingsGoingAhead);
        Painter.Release();
    }

    [Fact]
    public void APictureSentAheadWaitsToGoToTheGpuWhetherItWasDrawnBeforeOrIsDrawnAfter()
    {
        Painter.Release();
        using var surface = DrawnAhead.FirstFrame(Canvas);
        var (logo, gift, before) = (Assets.Find<Picture>("logo")!, Assets.Find<Picture>("icon_gift")!, Painter.CachedImages);

        // Drawn in advance at its natural size, as most pictures are, it goes to the GPU as it is first shown.
        logo.Prefetch();
        DrawnAhead.DrawUntil(surface, before + 1);
        Assert.Equal(0, Painter.DrawingsGoingAhead);

        logo.SendAhead();
        gift.SendAhead();
        Assert.Equal(1, Painter.DrawingsGoingAhead);
        DrawnAhead.DrawUntil(surface, before + 2);
        Assert.Equal(2, Painter.DrawingsGoingAhead);
        Painter.Release();
    }

    [Fact]
    public void AFrameThatDrawsTheWholeScreenAgainLeavesDrawingsMadeInAdvanceForOneWithLessToDraw()
    {
        Canvas.With(Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920), Ui.Picture("logo", out var fox).Sized(300, 300).At(0, 600));
        var veil = Ui.Block(Color.Hex(0x171036, 0.5f)).Sized(1080, 1920);
        Canvas.Add(veil);
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Step();
        Painter.Redraw(kept.Canvas, 108, 192, everything: true);

        // A fox that steps, the veil that lifts with it, nothing, the fox again; and a canvas that keeps no picture, drawn
        // whole in every frame.
        var spared = new List<bool>();
        foreach (var (lifts, steps, everything) in new[] { (false, true, false), (true, true, false), (false, false, false), (false, true, false), (false, true, true) })
        {
            veil.Alpha = lifts ? 0 : veil.Alpha;
            if (steps)
                fox.Node.Position += new Vector2(60, 0);
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything);
            spared.Add(Painter.HasTimeToSpare);
        }

        Assert.Equal([true, false, true, true, true], spared);
    }

    [Fact]
    public void APictureDrawnInAdvanceAtASizeIsTheOneThatItsFirstShowingAtThatSizeUses()
    {
        using var surface = DrawnAhead.FirstFrame(Canvas);
        var before = Painter.CachedImages;

        Assets.Find<Picture>("logo")!.PrefetchAt(3);
        DrawnAhead.DrawUntil(surface, before + 1);

        // Shown at that size, it is drawn from what was drawn in advance, and not drawn anew.
        Canvas.Add(Ui.Picture("logo", out var logo));
        logo.Node.Size = logo.Picture!.Size * 3;
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(before + 1, Painter.CachedImages);
    }

    [Fact]
    public void APrefabHasThePicturesThatItsLastBuildNamedDrawnInAdvanceAgainOnceLetGo()
    {
        // Named by a prefab built within the one asked about, as a panel's bars are.
        Assets.Provide("bar", new Prefab("bar", () => Ui.Picture("logo")));
        var panel = new Prefab("panel", () => Ui.Group(Assets.Find<Prefab>("bar")!.Instantiate()));
        using var surface = DrawnAhead.FirstFrame(Canvas);
        panel.Instantiate(Canvas).DestroyNow();
        DrawnAhead.Settle(surface);
        Painter.Draw(surface.Canvas, 108, 192);
        var before = Painter.CachedImages;

        panel.PrefetchPictures();
        DrawnAhead.DrawUntil(surface, before + 1);
        Canvas.Add(Ui.Picture("logo"));
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(before + 1, Painter.CachedImages);
    }

    [Fact]
    public void WhatATreeBuiltAheadNamesIsKeptWhileItsPicturesAreCountedAsShownAndNotDrawnAgainWhenItIsFirstShown()
    {
        var board = new Prefab("board", () => Ui.Group(Ui.Picture("logo")));
        using var surface = DrawnAhead.FirstFrame(Canvas);
        var before = Painter.CachedImages;

        board.BuildAhead();
        Assert.True(board.IsBuiltAhead);
        DrawnAhead.DrawUntil(surface, before + 1);

        // Longer than an unshown drawing is kept, as a player who rests on a screen before the tap.
        for (var frame = 1; frame <= 25 * Time.StepsPerSecond; frame++)
        {
            if (frame % (5 * Time.StepsPerSecond) == 0)
                board.KeepPictures();
            Step();
            Painter.Draw(surface.Canvas, 108, 192);
        }

        Assert.Equal(before + 1, Painter.CachedImages);
        board.Instantiate(Canvas);
        Assert.False(board.IsBuiltAhead);
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(before + 1, Painter.CachedImages);
    }

    [Fact]
    public void APictureAskedForLaterIsStillDrawnInAdvanceAndUsedAsItIsFirstShown()
    {
        using var surface = DrawnAhead.FirstFrame(Canvas);
        var before = Painter.CachedImages;

        // Behind one asked for at once, as a list's rows on another page are behind a screen that is about to open.
        Assets.Find<Picture>("logo")!.PrefetchLaterAt(3);
        Assets.Find<Picture>("icon_gift")!.PrefetchAt(2);
        DrawnAhead.DrawUntil(surface, before + 2);

        Canvas.Add(Ui.Picture("logo", out var logo));
        logo.Node.Size = logo.Picture!.Size * 3;
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(before + 2, Painter.CachedImages);
    }

    [Fact]
    public void WhatIsStillToBeDrawnInAdvanceWhenEveryDrawingIsLetGoNeverComesAndHoldsNoPicture()
    {
        // As a host that starts the game again in the same process lets go, while the screen moves: the pictures that the
        // game it leaves asked for later, and at once, stayed queued with their pictures, and came into the next game.
        using var surface = DrawnAhead.FirstFrame(Canvas);
        Canvas.Add(Ui.Block(Color.Hex(0x2040ff)).Sized(30, 30));
        Assert.True(Painter.Redraw(surface.Canvas, 108, 192, everything: true));
        var before = Painter.CachedImages;

        var pictures = AskedForAhead();
        Painter.Release();

        // Still for longer than those asked for later wait for, and drawn.
        Thread.Sleep(400);
        for (var frame = 0; frame < 5; frame++)
            Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal((before, 0), (Painter.CachedImages, Painter.DrawingsToCome));

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.All(pictures, picture => Assert.False(picture.IsAlive));

        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference[] AskedForAhead()
        {
            var path = Content.Files("Art")["logo"];
            var (later, soon) = (new Picture("later", path), new Picture("soon", path));
            later.PrefetchLaterAt(3);
            soon.PrefetchAt(2);
            return [new(later), new(soon)];
        }
    }

    /// <summary>The logo, of no size drawn yet, asked for in advance at twice and 0.3 of its size and drawn so.</summary>
    (SKSurface Surface, Picture Logo, int Before) LogoDrawnAheadAtTwoSizes()
    {
        Painter.Release();
        var surface = DrawnAhead.FirstFrame(Canvas);
        var before = Painter.CachedImages;

        var logo = Assets.Find<Picture>("logo")!;
        logo.PrefetchAt(2);
        logo.PrefetchAt(0.3f);
        DrawnAhead.DrawUntil(surface, before + 2);
        return (surface, logo, before);
    }

    [Fact]
    public void APictureAskedForInAdvanceAtTwoSizesHasBothDrawnAheadAndDrawsNeitherAnew()
    {
        var (surface, picture, before) = LogoDrawnAheadAtTwoSizes();
        using var _ = surface;
        Canvas.Add(Ui.Picture("logo", out var large));
        Canvas.Add(Ui.Picture("logo", out var small));
        (large.Node.Size, small.Node.Size) = (picture.Size * 2, picture.Size * 0.3f);
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(before + 2, Painter.CachedImages);
    }

    [Fact]
    public void APictureAskedForInAdvanceLongBeforeItComesInKeepsItsLargerSizeAMomentFromItsFirstShowing()
    {
        var (surface, picture, before) = LogoDrawnAheadAtTwoSizes();
        using var _ = surface;

        // Seconds later it comes in growing: shown small for a few frames, it keeps the larger size, and shown large then,
        // it is drawn anew at neither.
        Step(2 * Time.StepsPerSecond);
        Canvas.Add(Ui.Picture("logo", out var growing));
        growing.Node.Size = picture.Size * 0.3f;
        for (var frame = 0; frame < 3; frame++)
        {
            Step();
            Painter.Draw(surface.Canvas, 108, 192);
        }

        Assert.Equal(before + 2, Painter.CachedImages);
        growing.Node.Size = picture.Size * 2;
        Step();
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(before + 2, Painter.CachedImages);

        // Growing, it has its next size drawn ahead as well, which is waited for so that later tests count theirs alone.
        DrawnAhead.DrawUntil(surface, before + 3);
        Painter.Release();
    }

    [Fact]
    public void APictureDrawnInAdvanceAtItsNaturalSizeButShownAtAnotherIsLetGoOnceShown()
    {
        using var surface = DrawnAhead.FirstFrame(Canvas);
        var before = Painter.CachedImages;

        Assets.Picture("icon_gift");
        DrawnAhead.DrawUntil(surface, before + 1);

        // Shown three times as large, it is drawn anew at that size; the drawing at its natural size was never shown.
        Canvas.Add(Ui.Picture("icon_gift").Scaled(3));
        Painter.Draw(surface.Canvas, 108, 192);
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(before + 1, Painter.CachedImages);

        // Shown at both sizes at once, each is kept.
        Canvas.Add(Ui.Picture("icon_gift"));
        for (var i = 0; i < 3; i++)
            Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(before + 2, Painter.CachedImages);
    }

    [Fact]
    public void APictureDrawnInAdvanceButShownSmallerFirstIsKeptAMomentForTheSizeThatItGrowsTo()
    {
        using var surface = DrawnAhead.FirstFrame(Canvas);
        var before = Painter.CachedImages;

        Assets.Picture("icon_gift");
        DrawnAhead.DrawUntil(surface, before + 1);

        // Coming in small, as a popup does, it is drawn at that size too; the drawing ahead waits to be shown.
        var growing = Ui.Picture("icon_gift").Scaled(0.25f);
        Canvas.Add(growing);
        Painter.Draw(surface.Canvas, 108, 192);
        Step();
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(before + 2, Painter.CachedImages);

        // Left small for longer than any coming in takes, it is shown at that size alone.
        Step(Time.StepsPerSecond);
        Painter.Draw(surface.Canvas, 108, 192);
        Painter.Draw(surface.Canvas, 108, 192);
        Assert.Equal(before + 1, Painter.CachedImages);
    }

    [Fact]
    public void ARedrawDrawsNothingOnAStillScreenAndWhatChangedComesOutAsInAWholeDrawing()
    {
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("logo", out var moving).At(-200, 300),
            Ui.Picture("logo", out var fading).At(250, 600),
            Ui.Label("Zephan", new TextStyle { Size = 80 }, out var label).At(0, -400),
            Ui.Picture("app_icon", out var going).At(200, -700));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
        Step();
        Assert.False(Painter.Redraw(kept.Canvas, 108, 192, everything: false));

        moving.Node.Position += new Vector2(37, -23);
        (fading.Alpha, label.Text) = (0.5f, "Fox");
        going.Node.Destroy();
        Step();
        Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
        AssertSame(kept);

        // One that goes behind another, neither of them moving.
        moving.Node.SendToBack();
        Step();
        Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
        AssertSame(kept);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void WhatIsSqueezedToNothingHasNothingDrawnAndComesOutAsAWholeDrawingOnceItGrows(float x, float y)
    {
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        DrawnAhead.Settle(kept);
        Canvas.Add(Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920));
        Painter.Redraw(kept.Canvas, 108, 192, everything: true);
        var before = Painter.CachedImages;
        using var bare = kept.Snapshot();

        // A popup's heading about to pop in from no size, as many do.
        var heading = Canvas.Add(new Node("Heading", Ui.Picture("logo"), Ui.Label("Zephan", new TextStyle { Size = 80 }).Sized(600, 120)));
        heading.Scaled(x, y);
        Step();
        Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        Assert.Equal(before, Painter.CachedImages);
        Assert.Equal(bare.PeekPixels().GetPixelSpan().ToArray(), kept.Snapshot().PeekPixels().GetPixelSpan().ToArray());

        heading.Scaled(0.5f);
        Step();
        Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
        AssertSame(kept);
    }

    [Fact]
    public void WhatComesJustBeforeALargeGraphicIsDrawnWhereItIsAndNotAllOfTheGraphicAfterIt()
    {
        // A strip at the top and a board over most of the screen after it, as a screen whose strip fills a frame later.
        var strip = new Node("Strip", Ui.Block(Color.Hex(0x884422)).Sized(1080, 200)).At(0, 860);
        Canvas.With(Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920), strip, Ui.Picture("app_icon", out var board).Sized(1000, 1400));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Painter.Redraw(kept.Canvas, 108, 192, everything: true);
        Step();
        Assert.False(Painter.Redraw(kept.Canvas, 108, 192, everything: false));

        // Cards come into the strip, the last of them reaching down under the board's top edge.
        strip.Add(Ui.Picture("logo").Sized(300, 120).At(-300, 0));
        strip.Add(Ui.Picture("logo").Sized(300, 300).At(300, -150));
        Step();
        Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
        Assert.InRange(Painter.LastRectangles.Pixels, 1, 108 * 192 / 5);
        AssertSame(kept);

        // They stand as drawn, the board after them.
        Step();
        Assert.False(Painter.Redraw(kept.Canvas, 108, 192, everything: false));

        // A board that changes its look as another card comes before it is drawn again.
        strip.Add(Ui.Picture("logo").Sized(200, 100).At(0, 0));
        board.Tint = Color.Hex(0xffcc88);
        Step();
        Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
        AssertSame(kept);

        // The board sent behind the strip has changed places with it, and is drawn again.
        board.Node.SiblingIndex = 1;
        Step();
        Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
        AssertSame(kept);
    }

    /// <param name="swapped">
    /// Whether two that overlap each lose the one drawn just before them, far from where they overlap, and change places.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhatWentJustBeforeAGraphicLeavesItAsDrawnWhileTheRestKeepTheirOrderAndNotOnceTheyChangePlaces(bool swapped)
    {
        // Otherwise a spark beneath a board goes, far from where the board is drawn again: only the spark's pixels change.
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("logo", out var gone).Sized(100, 100).At(-450, 850),
            Ui.Picture("logo").Sized(500, 300),
            Ui.Picture("app_icon", out var spark).Sized(80, 80).At(450, -850),
            Ui.Picture("app_icon", out var board).Sized(swapped ? 300 : 1000, swapped ? 500 : 1400).At(swapped ? 100 : 0, swapped ? 50 : 0));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Painter.Redraw(kept.Canvas, 108, 192, everything: true);
        Step();
        Assert.False(Painter.Redraw(kept.Canvas, 108, 192, everything: false));

        spark.Node.Destroy();
        if (swapped)
        {
            gone.Node.Destroy();
            board.Node.SiblingIndex = 1;
        }

        Step();
        Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
        if (!swapped)
            Assert.InRange(Painter.LastRectangles.Pixels, 1, 108 * 192 / 20);
        AssertSame(kept);
    }

    [Fact]
    public void WhatARedrawChangesLiesWithinTheRectanglesItReports()
    {
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("logo", out var moving).At(-200, 300),
            Ui.Picture("app_icon", out var fading).At(200, -700));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        Assert.Equal([SKRectI.Create(108, 192)], Painter.LastChangedParts.ToArray());

        using SKBitmap before = new(108, 192), after = new(108, 192);
        kept.ReadPixels(before.Info, before.GetPixels(), before.RowBytes, 0, 0);
        // Two changes far apart, each in a rectangle of its own.
        (moving.Node.Position, fading.Alpha) = (moving.Node.Position + new Vector2(37, -23), 0.5f);
        Step();
        Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
        kept.ReadPixels(after.Info, after.GetPixels(), after.RowBytes, 0, 0);
        var changed = Painter.LastChangedParts.ToArray();
        Assert.Equal(2, changed.Length);
        Assert.All(changed, part => Assert.True(SKRectI.Create(108, 192).Contains(part)));
        var outside = Enumerable.Range(0, 108 * 192).Count(at =>
            !changed.Any(part => part.Contains(at % 108, at / 108)) && before.GetPixel(at % 108, at / 108) != after.GetPixel(at % 108, at / 108));
        Assert.Equal(0, outside);

        Painter.Redraw(kept.Canvas, 108, 192, everything: true);
        Assert.Equal([SKRectI.Create(108, 192)], Painter.LastChangedParts.ToArray());
    }

    [Fact]
    public void AGentleMoveWaitsAFewFramesAndIsDrawnAsItWasWhereWhatIsDrawnAgainTouchesIt()
    {
        // On this canvas a unit is a tenth of a pixel; the far one lies below row 120, the others above it.
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("logo", out var drifting).At(-200, 300),
            Ui.Picture("app_icon", out var neighbour).At(100, 450),
            Ui.Picture("app_icon", out var far).At(200, -700));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Step(6 - (Time.Frame % 6));
        Painter.Redraw(kept.Canvas, 108, 192, everything: false);

        // A fifth of a pixel a frame waits until six frames have passed; ten pixels a frame does not wait.
        var drawn = Enumerable.Range(0, 12).Select(_ => Drift(2, drifting, far)).ToArray();
        Assert.Equal([false, false, false, false, false, true, false, false, false, false, false, true], drawn);
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));
        Assert.True(Drift(100, drifting));
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));

        // One that began to drift later waits for the same frames, and does not make frames of its own.
        Assert.False(Drift(2, drifting));
        Assert.False(Drift(2, drifting, far));
        drawn = [.. Enumerable.Range(0, 9).Select(_ => Drift(2, drifting, far))];
        Assert.Equal([false, false, true, false, false, false, false, false, true], drawn);
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));

        // Where another is drawn again over it, the waiting one is drawn there as it was, and both go on waiting for
        // the beat: the screen is a whole drawing with the faded neighbour and the two where they were drawn.
        Assert.False(Drift(2, drifting, far));
        neighbour.Alpha = 0.5f;
        Assert.True(Drift(2, drifting, far));
        Assert.NotEmpty(RowsUnlikeAWholeDrawing(kept));
        Assert.Empty(RowsUnlikeAWholeDrawingAsDrawn(new Vector2(-4, 0), drifting, far));
        drawn = [.. Enumerable.Range(0, 4).Select(_ => Drift(2, drifting, far))];
        Assert.Equal([false, false, false, true], drawn);
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));

        // No move waits while the pointer is held down.
        Input.Press(new Vector2(540, 100));
        Assert.True(Drift(2, far));
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));

        bool Drift(float units, params Sprite[] sprites)
        {
            foreach (var sprite in sprites)
                sprite.Node.Position += new Vector2(units, 0);
            Step();
            return Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        }

        List<int> RowsUnlikeAWholeDrawingAsDrawn(Vector2 since, params Sprite[] sprites)
        {
            foreach (var sprite in sprites)
                sprite.Node.Position += since;
            var rows = RowsUnlikeAWholeDrawing(kept);
            foreach (var sprite in sprites)
                sprite.Node.Position -= since;
            return rows;
        }
    }

    [Fact]
    public void AChangeThatGrowsPastASliverBetweenBeatsWaitsForTheNextBeat()
    {
        // On this canvas a unit is a tenth of a pixel: two hundredths of a pixel are less than a sliver, four more. The
        // drift begins on the next beat, where it is too small to draw, and is a sliver on the frame after it.
        Canvas.With(Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920), Ui.Picture("logo", out var drifting).At(-200, 300));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Step(6 - (Time.Frame % 6));
        Painter.Redraw(kept.Canvas, 108, 192, everything: false);

        bool[] drawn = [.. Enumerable.Range(1, 12).Select(frame =>
        {
            if (frame >= 6)
                drifting.Node.Position += new Vector2(0.2f, 0);
            Step();
            return Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        })];
        Assert.Equal([false, false, false, false, false, false, false, false, false, false, false, true], drawn);
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));
    }

    [Fact]
    public void WhileThePointerIsHeldDownAGentleFadeStillWaitsForTheBeatAndAGentleMoveDoesNot()
    {
        // A star that twinkles by a two-hundredth a frame beside an aim that follows the finger by a fifth of a pixel.
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("logo", out var twinkling).At(-200, 300),
            Ui.Picture("app_icon", out var following).At(200, -700));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Step(6 - (Time.Frame % 6));
        Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        Input.Press(new Vector2(540, 100));

        bool[] drawn = [.. Enumerable.Range(0, 6).Select(_ => Redraw(() => twinkling.Node.Alpha -= 0.005f))];
        Assert.Equal([false, false, false, false, false, true], drawn);
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));
        Assert.All(Enumerable.Range(0, 6), _ => Assert.True(Redraw(() => following.Node.Position += new Vector2(2, 0))));
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));

        bool Redraw(Action change)
        {
            change();
            Step();
            return Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        }
    }

    [Fact]
    public void WhileThePointerIsHeldDownAGentleMoveOfWhatMovesOfItsOwnWaitsForTheBeat()
    {
        // A cloud that drifts by a fifth of a pixel a frame in a sky that no finger moves, and an aim that follows the
        // finger as far.
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Group(Ui.Picture("logo", out var drifting).At(-200, 300)).As(out var sky),
            Ui.Picture("app_icon", out var following).At(200, -700));
        sky.MovesOfItsOwn = true;
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Step(6 - (Time.Frame % 6));
        Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        Input.Press(new Vector2(540, 100));

        bool[] drawn = [.. Enumerable.Range(0, 6).Select(_ => Redraw(drifting, following))];
        Assert.All(drawn, Assert.True);
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));
        drawn = [.. Enumerable.Range(0, 6).Select(_ => Redraw(drifting))];
        Assert.Equal([false, false, false, false, false, true], drawn);
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));

        bool Redraw(params Sprite[] moved)
        {
            foreach (var sprite in moved)
                sprite.Node.Position += new Vector2(2, 0);
            Step();
            return Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        }
    }

    [Fact]
    public void WhileThePointerIsHeldDownWhatMovesOfItsOwnIsHeldAsItWasWhereTheAimIsDrawnOverIt()
    {
        // A firefly that drifts by a fifth of a pixel a frame, and an aim's glow over it that follows the finger.
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Group(Ui.Picture("logo", out var drifting).At(-100, 300)).As(out var sky),
            Ui.Picture("app_icon", out var following).At(-60, 300));
        sky.MovesOfItsOwn = true;
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Step(6 - (Time.Frame % 6));
        Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        Input.Press(new Vector2(540, 100));
        var drawnAt = drifting.Node.Position;

        // Until the beat, the screen shows the firefly whole where it was drawn, beneath the glow where it is now.
        for (var frame = 1; frame < 6; frame++)
        {
            drifting.Node.Position += new Vector2(2, 0);
            following.Node.Position += new Vector2(0, frame % 2 == 0 ? 2 : -2);
            Step();
            Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
            var now = drifting.Node.Position;
            drifting.Node.Position = drawnAt;
            Assert.Empty(RowsUnlikeAWholeDrawing(kept));
            drifting.Node.Position = now;
        }

        drifting.Node.Position += new Vector2(2, 0);
        Step();
        Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));
    }

    [Theory]
    [InlineData(0.2f, new[] { true, true, true, true, true, true })]
    [InlineData(0.9f, new[] { false, false, false, false, false, true })]
    [InlineData(1f, new[] { false, false, false, false, false, false })]
    public void AMoveBehindAVeilIsDrawnAsOftenAsItShowsThrough(float veil, bool[] drawn)
    {
        // Four pixels a frame, behind a veil that lets most, a tenth or nothing of it through; above it, a picture
        // that the veil does not cover moves as fast and is drawn each frame.
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("logo", out var behind).At(-200, 300),
            Ui.Block(Color.Hex(0x171036, veil)).Sized(1080, 1200).At(0, 360),
            Ui.Picture("app_icon", out var before).At(200, -700));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Step(6 - (Time.Frame % 6));
        Painter.Redraw(kept.Canvas, 108, 192, everything: false);

        Assert.Equal(drawn, Enumerable.Range(0, 6).Select(_ => Move(behind)).ToArray());
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));
        Assert.All(Enumerable.Range(0, 6), _ => Assert.True(Move(before)));
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));

        bool Move(Sprite sprite)
        {
            sprite.Node.Position += new Vector2(40, 0);
            Step();
            return Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        }
    }

    [Fact]
    public void BehindADarkDimOverTheScreenWhatOnlyMovesOrFadesHoldsStillUntilTheDimLifts()
    {
        // A star twinkles and a cloud drifts behind a popup's dim; above the dim, a fox walks across where they are.
        var dim = Ui.Block(Color.Hex(0x171036, 0.9f)).Sized(1080, 1920).Faded(0.9f);
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("app_icon", out var star).Sized(60, 60).At(-200, 300),
            Ui.Picture("logo", out var cloud).Sized(300, 120).At(100, 300),
            dim,
            Ui.Picture("logo", out var fox).Sized(400, 400).At(-500, 300));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        Step();
        Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        var (starAlpha, cloudPlace) = (star.Node.Alpha, cloud.Node.Position);

        // Behind the dim they change as much as they would out in the open, and nothing is drawn.
        Assert.All(Enumerable.Range(0, 12), _ => Assert.False(Frame(walks: false)));

        // The fox is drawn as it walks, and where it was and is, the star and the cloud show as they were.
        Assert.All(Enumerable.Range(0, 12), _ => Assert.True(Frame(walks: true)));
        Assert.Empty(RowsUnlikeAWholeDrawingAsHeld());

        // One that goes is drawn over at once, though the other still holds.
        cloud.Node.Destroy();
        Step();
        Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
        Assert.Empty(RowsUnlikeAWholeDrawingAsHeld());

        // Once the dim lifts, all is as it is.
        dim.Active = false;
        Step();
        Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));

        bool Frame(bool walks)
        {
            star.Node.Alpha = Time.Frame / 3 % 2 == 0 ? 1 : 0.3f;
            if (cloud.Node.IsLive)
                cloud.Node.Position += new Vector2(10, 0);
            if (walks)
                fox.Node.Position += new Vector2(60, 0);
            Step();
            return Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        }

        List<int> RowsUnlikeAWholeDrawingAsHeld()
        {
            var (alpha, place) = (star.Node.Alpha, cloud.Node.Position);
            (star.Node.Alpha, cloud.Node.Position) = (starAlpha, cloudPlace);
            var rows = RowsUnlikeAWholeDrawing(kept);
            (star.Node.Alpha, cloud.Node.Position) = (alpha, place);
            return rows;
        }
    }

    /// <param name="fade">The dim's: a popup's usual one lets through about a fifth, a solid one a tenth.</param>
    /// <param name="resting">In how many of 12 frames a spark that changes in every frame waits beneath the dim.</param>
    [Theory]
    [InlineData(0.9f, 5, 6)]
    [InlineData(1f, 7, 8)]
    public void WhatLiesBeneathADarkDimIsKeptAsAPictureWhileAGlowTurnsOverItAndComesOutAsInAWholeDrawingOnceItsChangesAreDrawn(
        float fade, int resting, int mostResting)
    {
        // Sparks flicker, come and go over a hill beneath a popup's dim, and a glow larger than the screen turns above
        // it, so that every frame draws most of the screen.
        var dim = Ui.Block(Color.Hex(0x171036, 0.9f)).Sized(1080, 1920).Faded(fade);
        var (sky, spark) = (Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920), Ui.Block(Color.Hex(0xffcc00)).Sized(120, 120).At(-300, 500));
        Canvas.With(
            sky,
            Ui.Picture("app_icon").Sized(1080, 1200).At(0, -360),
            spark,
            Ui.Picture("logo", out var cloud).Sized(300, 120).At(100, -300),
            dim,
            Ui.Picture("app_icon", out var glow).Sized(1300, 1300).At(0, 200).Faded(0.3f),
            Ui.Picture("logo", out var button).Sized(300, 120).At(0, -700));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        var rested = 0;
        // Four colours, so that a change that waits one frame or two never comes back to what the picture shows.
        Color[] flicker = [Color.Hex(0xffcc00), Color.Hex(0x66ff99), Color.Hex(0xff6699), Color.Hex(0x3399ff)];
        Frames(12, frame => spark.ComponentList.OfType<Block>().Single().Tint = flicker[frame % 4]);
        Assert.True(Painter.PlacesBeneath > 0);

        // A spark that changes in every frame is drawn again beneath the dim in every other frame, or every third.
        Assert.InRange(rested, resting, mostResting);

        // One that goes and one that comes beneath it, in one frame and in the next, one above it that moves, and the sky
        // as it changes once.
        Frames(2, frame =>
        {
            if (frame == 1)
                spark.Destroy();
            var more = Ui.Block(Color.Hex(0xff3366)).Sized(200, 200).At(300 - (frame * 500), 300);
            Canvas.Add(more);
            more.SiblingIndex = 3;
            button.Node.Position += new Vector2(20, 0);
        });
        Frames(2, frame =>
        {
            if (frame == 0)
                sky.ComponentList.OfType<Block>().Single().Tint = Color.Hex(0x664422);
            button.Node.Position += new Vector2(20, 0);
        });
        Assert.True(Painter.PlacesBeneath > 0);

        // On a canvas of another size, and once the dim has gone, all is drawn as it is.
        Frames(3, _ => { }, width: 216, height: 384);
        Frames(3, _ => { });
        dim.Active = false;
        Frames(3, _ => cloud.Node.Position += new Vector2(40, 0));
        Assert.Equal(0, Painter.PlacesBeneath);

        // When the dim comes again over what has moved since, what lies beneath it is drawn anew on the surface of the
        // first picture; on a canvas of another size, on one of that size.
        var surfaces = Painter.SurfacesBeneath;
        dim.Active = true;
        Frames(3, _ => { });
        Assert.True(Painter.PlacesBeneath > 0);
        Assert.Equal(surfaces, Painter.SurfacesBeneath);
        dim.Active = false;
        Frames(3, _ => cloud.Node.Position -= new Vector2(40, 0), width: 216, height: 384);
        dim.Active = true;
        Frames(3, _ => { }, width: 216, height: 384);
        Assert.True(Painter.PlacesBeneath > 0);
        Assert.Equal(surfaces + 1, Painter.SurfacesBeneath);

        // Every frame in which nothing beneath the dim waits comes out as a whole drawing, and so does the first after the
        // changes that does not rest, within two frames, which draws whatever waited.
        void Frames(int count, Action<int> change, int width = 108, int height = 192)
        {
            using var other = width == 108 ? null : SKSurface.Create(new SKImageInfo(width, height));
            for (var frame = 0; frame < count + 3; frame++)
            {
                if (frame < count)
                    change(frame);
                glow.Node.Rotation += 4;
                Step();
                Painter.Redraw((other ?? kept).Canvas, width, height, everything: false);
                if (Painter.RestedBeneath)
                {
                    rested += frame < count ? 1 : 0;
                    Assert.True(frame < count + 2, "What waited beneath the dim was not drawn within two frames.");
                    continue;
                }

                Assert.Empty(RowsUnlikeAWholeDrawing(other ?? kept, width, height));
                if (frame >= count)
                    return;
            }
        }
    }

    /// <summary>
    /// Beneath a dark dim, what changes where a pile of bursts lies at the foot of the screen, a wide one and a tall one
    /// over it, is drawn again in one rectangle around both, which takes only a little more than the two; a spark far
    /// from them keeps a rectangle of its own. Every frame that draws them comes out as a whole drawing.
    /// </summary>
    [Fact]
    public void ThePileOfBurstsBeneathADarkDimIsDrawnAgainInOneRectangleWhereTheirsOverlapAndComesOutAsInAWholeDrawing()
    {
        var (wide, tall, far) = (
            Ui.Block(Color.Hex(0xffcc00)).Sized(1080, 400).At(0, -760),
            Ui.Block(Color.Hex(0x66ff99)).Sized(500, 500).At(-200, -510),
            Ui.Block(Color.Hex(0xff6699)).Sized(100, 100).At(300, 700));
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("app_icon").Sized(1080, 1200).At(0, -360),
            wide,
            tall,
            far,
            Ui.Block(Color.Hex(0x171036, 0.9f)).Sized(1080, 1920),
            Ui.Picture("app_icon", out var glow).Sized(1300, 1300).At(0, 200).Faded(0.3f));
        const int Width = 216, Height = 384;
        using var kept = SKSurface.Create(new SKImageInfo(Width, Height));
        Painter.Redraw(kept.Canvas, Width, Height, everything: true);
        Color[] flicker = [Color.Hex(0xffcc00), Color.Hex(0x66ff99), Color.Hex(0xff6699), Color.Hex(0x3399ff)];
        var drawn = new List<int>();
        for (var frame = 0; frame < 12; frame++)
        {
            // The wide one and the tall one change in every frame; the far spark only in the second half.
            wide.ComponentList.OfType<Block>().Single().Tint = flicker[frame % 4];
            tall.ComponentList.OfType<Block>().Single().Tint = flicker[(frame + 1) % 4];
            if (frame >= 6)
                far.ComponentList.OfType<Block>().Single().Tint = flicker[(frame + 2) % 4];
            glow.Node.Rotation += 4;
            Step();
            Assert.True(Painter.Redraw(kept.Canvas, Width, Height, everything: false));
            if (Painter.RestedBeneath || Painter.LastBeneath.Pixels == 0)
                continue;

            drawn.Add(Painter.LastBeneathRectangles);
            Assert.Empty(RowsUnlikeAWholeDrawing(kept, Width, Height));
        }

        Assert.True(Painter.PlacesBeneath > 0);
        Assert.Contains(1, drawn);
        Assert.Contains(2, drawn);
        Assert.All(drawn, count => Assert.InRange(count, 1, 2));
    }

    /// <summary>
    /// A collection asked for in a quiet frame waits, beneath a solid dim whose sparks are drawn again every third
    /// frame, for one that leaves them for the next, and runs there once; one asked for where every frame draws what
    /// has changed is dropped after half a second, and no later still frame runs it.
    /// </summary>
    [Fact]
    public void ACollectionAskedForInAQuietFrameRunsInTheNextThatLeavesWhatChangesBeneathTheDimForLater()
    {
        var (spark, dim) = (Ui.Block(Color.Hex(0xffcc00)).Sized(120, 120).At(-300, 500), Ui.Block(Color.Hex(0x171036, 0.9f)).Sized(1080, 1920));
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("app_icon").Sized(1080, 1200).At(0, -360),
            spark,
            dim,
            Ui.Picture("app_icon", out var glow).Sized(1300, 1300).At(0, 200).Faded(0.3f));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Color[] flicker = [Color.Hex(0xffcc00), Color.Hex(0x66ff99), Color.Hex(0xff6699), Color.Hex(0x3399ff)];
        var frame = 0;
        Painter.Redraw(kept.Canvas, 108, 192, everything: true);
        for (var settle = 0; settle < 6; settle++)
            Redraw();

        // Asked for just before a frame that draws the sparks again, it waits for the first after it that leaves them.
        var (restedLast, restedBefore) = (false, false);
        for (var i = 0; i < 6 && !(restedLast && restedBefore); i++)
            (restedBefore, restedLast) = (restedLast, Redraw().Rests);
        Assert.True(restedLast && restedBefore, "The sparks were not left for later in two frames running.");

        var (ran, rested) = (Collection.RunInQuietFrames, new List<bool>());
        Collection.InAQuietFrame();
        for (var i = 0; i < 6; i++)
        {
            var (rests, collected) = Redraw();
            rested.Add(rests);
            Assert.Equal(rests && !rested[..^1].Contains(true), collected);
        }

        Assert.False(rested[0]);
        Assert.Equal(ran + 1, Collection.RunInQuietFrames);

        // Without the dim, the turning glow is drawn again in every frame: after half a second the wish has lapsed.
        dim.Active = false;
        Collection.InAQuietFrame();
        for (var i = 0; i <= Time.StepsPerSecond / 2; i++)
            Assert.False(Redraw().Collected);
        Step();
        Assert.False(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
        Assert.Equal(ran + 1, Collection.RunInQuietFrames);

        (bool Rests, bool Collected) Redraw()
        {
            var before = Collection.RunInQuietFrames;
            spark.ComponentList.OfType<Block>().Single().Tint = flicker[frame++ % 4];
            glow.Node.Rotation += 4;
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            return (Painter.RestedBeneath, Collection.RunInQuietFrames > before);
        }
    }

    /// <summary>
    /// A screen that covers another with a solid fill beneath its own pictures, as while a level loads behind the tips
    /// over the map and its popup's dim, is drawn from that fill: no picture is kept of what lies beneath it, which
    /// nothing of shows, and every frame comes out as a whole drawing.
    /// </summary>
    [Fact]
    public void WhatLiesBeneathASolidFillOverTheScreenIsKeptAsNoPictureAndTheScreenIsDrawnFromTheFill()
    {
        var spark = Ui.Block(Color.Hex(0xffcc00)).Sized(120, 120).At(-300, 500);
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("app_icon").Sized(1080, 1200).At(0, -360),
            spark,
            Ui.Block(Color.Hex(0x171036, 0.9f)).Sized(1080, 1920),
            Ui.Block(Color.Hex(0x221a66)).Sized(1080, 1920),
            Ui.Picture("app_icon", out var glow).Sized(1300, 1300).At(0, 200).Faded(0.3f),
            Ui.Picture("logo").Sized(300, 120).At(0, -700));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Painter.Redraw(kept.Canvas, 108, 192, everything: true);
        var surfaces = Painter.SurfacesBeneath;
        Color[] flicker = [Color.Hex(0xffcc00), Color.Hex(0x66ff99), Color.Hex(0xff6699)];
        for (var frame = 0; frame < 8; frame++)
        {
            spark.ComponentList.OfType<Block>().Single().Tint = flicker[frame % 3];
            glow.Node.Rotation += 4;
            Step();
            Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
            Assert.Equal((0, surfaces), (Painter.PlacesBeneath, Painter.SurfacesBeneath));
            Assert.True(Painter.LastDrawnFromSolid > 0, "The screen was not drawn from the fill.");
            Assert.Empty(RowsUnlikeAWholeDrawing(kept));
        }
    }

    /// <summary>
    /// A popup's dim that comes over a level darkens for a few frames: from the second on, what lies beneath it is kept
    /// as a picture without it, drawn again only where it changes, and the dim drawn over it; once the dim stands still,
    /// it is drawn into the picture, which is not made anew. Every frame comes out as a whole drawing, what moves a
    /// little beneath it included, as the screen drawn whole draws it.
    /// </summary>
    [Fact]
    public void WhatLiesBeneathADimThatDarkensIsKeptWithoutItAndTheDimJoinsThePictureOnceItStandsStill()
    {
        var spark = Ui.Block(Color.Hex(0xffcc00)).Sized(120, 120).At(-300, 500);
        var dim = Ui.Block(Color.Hex(0x171036, 0.9f)).Sized(1080, 1920).Faded(0.7f);
        dim.Active = false;
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("app_icon").Sized(1080, 1200).At(0, -360),
            spark,
            Ui.Picture("logo", out var cloud).Sized(300, 120).At(100, -300),
            dim,
            Ui.Picture("app_icon", out var glow).Sized(1300, 1300).At(0, 200).Faded(0.3f));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Painter.Redraw(kept.Canvas, 108, 192, everything: true);
        var (surfaces, screen) = (Painter.SurfacesBeneath, 108L * 192);

        // A cloud drifts by less than a pixel a frame while the dim lets enough through that it is not held.
        Color[] flicker = [Color.Hex(0xffcc00), Color.Hex(0x66ff99), Color.Hex(0xff6699), Color.Hex(0x3399ff)];
        for (var frame = 0; frame < 14; frame++)
        {
            // It comes at seven tenths and darkens over eight frames, as a popup's dim does.
            dim.Active = true;
            dim.Alpha = MathF.Min(0.7f + (0.3f * frame / 8), 1);
            spark.ComponentList.OfType<Block>().Single().Tint = flicker[frame % 4];
            if (frame is >= 1 and <= 3)
                cloud.Node.Position += new Vector2(4, 0);
            glow.Node.Rotation += 4;
            Step();
            Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
            var (pixels, joined) = Painter.LastBeneath;
            Assert.Equal(frame switch { 0 => 0, <= 8 => 4, _ => 5 }, Painter.PlacesBeneath);
            Assert.Equal(frame == 9, joined);
            Assert.True(frame <= 1 || pixels < screen / 4, $"The picture was drawn again over {pixels} pixels in frame {frame}.");
            if (!Painter.RestedBeneath)
                Assert.Empty(RowsUnlikeAWholeDrawing(kept));
        }

        Assert.InRange(Painter.SurfacesBeneath, surfaces, surfaces + 1);
    }

    /// <param name="dimmed">Whether it all lies beneath a dark dim, as the foot of a won level does beneath its celebration.</param>
    /// <remarks>Drawn from the picture, a pixel may differ from the screen drawn whole by one level.</remarks>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGroupThatStandsStillIsDrawnFromAPictureOfItWhileWhatLiesAroundItChangesAndAsItselfOnceItChanges(bool dimmed)
    {
        // Sparks change beneath and above controls that stand still, one of them faded so that its edges blend; over the
        // dim a glow larger than the screen turns, so that what lies beneath it is kept as a picture.
        var (under, over) = (Ui.Block(Color.Hex(0xffcc00)).Sized(500, 300).At(-100, -500), Ui.Block(Color.Hex(0x66ff99)).Sized(200, 600).At(150, -450));
        var controls = new Node("Controls",
            Ui.Picture("logo", out var launcher).Sized(500, 260).At(-120, -560).Turned(7),
            Ui.Picture("app_icon", out var panel).Sized(300, 300).At(200, -420).Faded(0.6f),
            Ui.Label("Zephan", new TextStyle { Size = 70 }).At(0, -700))
        {
            KeepsStill = true,
        };
        Canvas.With(Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920), Ui.Picture("app_icon").Sized(1080, 1200).At(0, -360), under, controls, over);
        var glow = Ui.Picture("app_icon").Sized(1300, 1300).At(0, 200).Faded(0.3f);
        if (dimmed)
        {
            Canvas.Add(Ui.Block(Color.Hex(0x171036)).Sized(1080, 1920).Faded(0.9f));
            Canvas.Add(glow);
        }
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Painter.Redraw(kept.Canvas, 108, 192, everything: true);
        var (made, kept0) = (Painter.GroupsKept, 0);
        Color[] flicker = [Color.Hex(0xffcc00), Color.Hex(0x66ff99), Color.Hex(0xff6699), Color.Hex(0x3399ff)];
        for (var frame = 0; frame < 24; frame++)
        {
            under.ComponentList.OfType<Block>().Single().Tint = flicker[frame % 4];
            over.ComponentList.OfType<Block>().Single().Tint = flicker[(frame + 1) % 4];
            glow.Rotation += 4;
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            kept0 += Painter.PlacesInGroup > 0 ? 1 : 0;
            if (!Painter.RestedBeneath)
                AssertAlmostAWholeDrawing(kept);
        }

        // Beneath the dim made once, and copied in the frames after it; in the open, where a group changes often, never.
        Assert.Equal(made + (dimmed ? 1 : 0), Painter.GroupsKept);
        Assert.InRange(kept0, dimmed ? 12 : 0, dimmed ? 20 : 0);

        // A control that changes its look, or glows, leaves the group drawn as it is; in the open, so does one that moves,
        // which beneath the dim is held as it was.
        Action[] changes = [() => panel.Node.Position += new Vector2(0, 40), () => panel.Tint = Color.Hex(0xff9999), () => launcher.Glows = true];
        foreach (var change in dimmed ? changes[1..] : changes)
        {
            change();
            for (var frame = 0; frame < 16; frame++)
            {
                under.ComponentList.OfType<Block>().Single().Tint = flicker[frame % 4];
                glow.Rotation += 4;
                Step();
                Painter.Redraw(kept.Canvas, 108, 192, everything: false);
                Assert.True(frame > 0 || Painter.PlacesInGroup == 0, "The group was drawn from its picture once it had changed.");
                if (!Painter.RestedBeneath)
                    AssertAlmostAWholeDrawing(kept);
            }
        }

        Assert.Equal(0, Painter.PlacesInGroup);
        Assert.Equal(made + (dimmed ? 2 : 0), Painter.GroupsKept);
    }

    [Fact]
    public void AGroupBeneathADarkDimStaysDrawnFromItsPictureAsTheSparksDrawnJustBeforeItEndOneByOne()
    {
        // Sparks flicker just before controls whose first, a fox, breathes: beneath the dim it is held as it was.
        var sparks = new Node("Sparks");
        for (var i = 0; i < 6; i++)
            sparks.Add(Ui.Picture("app_icon").Sized(200, 200).At(-300 + (i * 120), -520));
        var controls = new Node("Controls",
            Ui.Picture("logo", out var fox).Sized(400, 200).At(-100, -560),
            Ui.Picture("app_icon").Sized(300, 300).At(200, -420))
        {
            KeepsStill = true,
        };
        var glow = Ui.Picture("app_icon").Sized(1300, 1300).At(0, 200).Faded(0.3f);
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("app_icon").Sized(1080, 1200).At(0, -360),
            sparks,
            controls,
            Ui.Block(Color.Hex(0x171036)).Sized(1080, 1920).Faded(0.9f),
            glow);
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Painter.Redraw(kept.Canvas, 108, 192, everything: true);
        var (made, keptIn) = (Painter.GroupsKept, 0);
        Color[] flicker = [Color.Hex(0xffcc00), Color.Hex(0x66ff99), Color.Hex(0xff6699)];
        for (var frame = 0; frame < 40; frame++)
        {
            // The last spark ends every few frames, and once a new one comes after the others.
            if (frame is 14 or 19 or 25 or 31)
                sparks.Children[^1].Destroy();
            if (frame == 22)
                sparks.Add(Ui.Picture("app_icon").Sized(200, 200).At(250, -600));
            var i = 0;
            foreach (var spark in sparks.Children)
                spark.ComponentList.OfType<Sprite>().Single().Tint = flicker[(frame + i++) % 3];
            fox.Node.Position += new Vector2(0, frame % 2 == 0 ? 3 : -2);
            glow.Rotation += 4;
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            keptIn += Painter.PlacesInGroup > 0 ? 1 : 0;
        }

        Assert.Equal(made + 1, Painter.GroupsKept);
        Assert.InRange(keptIn, 28, 40);
    }

    [Fact]
    public void WhereASolidBackdropCoversWhatIsDrawnAgainNothingBeneathItIsDrawnAndTheScreenComesOutAsInAWholeDrawing()
    {
        // A level that has stood still is kept as a picture; a dim fades in over it, with a popup sliding in above.
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("app_icon", out var hill).Sized(1080, 1200).At(0, -360),
            Ui.Picture("logo", out var star).Sized(300, 120).At(100, -300));
        hill.Alpha = 0.8f;
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        for (var frame = 0; frame < 200; frame++)
        {
            star.Alpha = frame < 120 && frame / 5 % 2 == 0 ? 1 : 0.3f;
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything: frame == 0);
        }

        var dim = Ui.Block(Color.Hex(0x171036, 0.9f)).Sized(1080, 1920);
        Canvas.Add(dim);
        Canvas.Add(Ui.Picture("logo", out var popup).Sized(600, 400).At(0, -1200));
        for (var frame = 0; frame < 8; frame++)
        {
            dim.Alpha = MathF.Min(1, 0.7f + (frame * 0.05f));
            popup.Node.Position += new Vector2(0, 100);
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            Assert.Empty(RowsUnlikeAWholeDrawing(kept));

            // What lies beneath the darkening dim is all in the kept picture of what stands still, and is not kept twice.
            Assert.Equal(0, Painter.PlacesBeneath);
        }

        Assert.True(Painter.StillPlaces > 0);

        // A screen whose solid backdrop covers everything slides in over the dim, a button moving on it, while the star
        // twinkles beneath: once the backdrop covers the screen, nothing beneath it is drawn.
        var screen = Ui.Block(Color.Hex(0x1f4bb8)).Sized(1080, 1920).At(1080, 0);
        Canvas.Add(screen);
        Canvas.Add(Ui.Picture("logo", out var button).Sized(300, 120).At(0, -700));
        var fromSolid = new List<int>();
        for (var frame = 0; frame < 8; frame++)
        {
            screen.Position = new Vector2(MathF.Max(0, 1080 - (frame * 270)), 0);
            button.Node.Position += new Vector2(0, 100);
            star.Alpha = frame % 2 == 0 ? 1 : 0.3f;
            Step();
            Assert.True(Painter.Redraw(kept.Canvas, 108, 192, everything: false));
            fromSolid.Add(Painter.LastDrawnFromSolid);
            Assert.Empty(RowsUnlikeAWholeDrawing(kept));
        }

        Assert.Equal([0, 0, 0, 0, 1, 1, 1, 1], fromSolid);

        // A backdrop that lets a little through hides nothing.
        screen.ComponentList.OfType<Block>().Single().Tint = Color.Hex(0x1f4bb8, 0.99f);
        button.Node.Position += new Vector2(0, 100);
        Step();
        Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        Assert.Equal(0, Painter.LastDrawnFromSolid);
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));
    }

    [Theory]
    [InlineData("<circle cx='5' cy='5' r='5' fill='#fff'/>", new[] { false, true, false, true, false, true })]
    [InlineData("<rect width='10' height='10' fill='#fff'/>", new[] { true, true, true, true, true, true })]
    public void ARoundThingThatTurnsHasGoneOnlyAsFarAsItsEdge(string shape, bool[] drawn)
    {
        // Forty pixels across, turned by seven degrees a frame: the corners of its box go more than three pixels, the
        // edge of a disc within it two and a half.
        var file = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}.svg");
        File.WriteAllText(file, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'>{shape}</svg>");
        try
        {
            Canvas.With(Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920), Ui.Picture(null, out var turning).Sized(400, 400).At(0, 300));
            turning.Picture = new Picture("shape", file);
            using var kept = SKSurface.Create(new SKImageInfo(108, 192));
            Step(6 - (Time.Frame % 6));
            Painter.Redraw(kept.Canvas, 108, 192, everything: false);

            Assert.Equal(drawn, Enumerable.Range(0, 6).Select(_ =>
            {
                turning.Node.Rotation += 7;
                Step();
                return Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            }).ToArray());
            Assert.Empty(RowsUnlikeAWholeDrawing(kept));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void WhatStandsStillAtTheBottomIsCopiedFromAPictureOfItsOwnAndComesOutAsInAWholeDrawing()
    {
        // A sky and a hill stand still under a fox that walks; a star twinkles in the open, a cloud jumps behind the hill.
        // Each change is large enough to be drawn at once, so that the kept picture is up to date in every frame.
        var sky = Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920);
        Canvas.With(
            sky,
            Ui.Picture("app_icon", out var star).Sized(60, 60).At(-400, 800),
            Ui.Picture("logo", out var cloud).Sized(300, 120).At(200, -200),
            Ui.Picture("app_icon", out var hill).Sized(1080, 1200).At(0, -360),
            Ui.Picture("logo", out var fox).Sized(400, 400).At(-300, -600));
        hill.Alpha = 0.8f;
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        Walk(120);
        Assert.True(Painter.StillPlaces > 0);
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));

        // The sky changes once, then a sun comes behind the hill and the cloud goes: the fox is still drawn right over them.
        sky.ComponentList.OfType<Block>().Single().Tint = Color.Hex(0x664422);
        Walk(3);
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));
        var sun = new Node("Sun", Ui.Block(Color.Hex(0xffcc00)).Sized(200, 200)).At(-300, -500);
        Canvas.Add(sun);
        sun.SiblingIndex = 1;
        cloud.Node.Destroy();
        Walk(3);
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));

        // Once they have stood still a while, it is kept again with them.
        Walk(150);
        Assert.True(Painter.StillPlaces > 0);
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));

        void Walk(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                fox.Node.Position += new Vector2(40, 0);
                star.Alpha = Time.Frame / 5 % 2 == 0 ? 1 : 0.3f;
                if (cloud.Node.IsLive && frame % 10 == 0)
                    cloud.Node.Position += new Vector2(40, 0);
                Step();
                Painter.Redraw(kept.Canvas, 108, 192, everything: false);
                if (frame % 10 == 0)
                    Assert.Empty(RowsUnlikeAWholeDrawing(kept));
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASmallThingKeptBehindTheHillIsDrawnAgainInTheKeptPictureWhichWhatCrossesItStillCopies(bool moves)
    {
        // A star behind a hill that lets it show through twinkles, or a cloud there drifts; a fox walks to and fro over
        // it. Each change is large enough to be drawn at once.
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("app_icon", out var behind).Sized(120, 120).At(0, -400),
            Ui.Picture("app_icon", out var hill).Sized(1080, 1200).At(0, -360),
            Ui.Picture("logo", out var fox).Sized(400, 400).At(0, -500));
        hill.Alpha = 0.8f;
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        var (drawn, copied) = (0, 0);
        for (var frame = 0; frame < 150; frame++)
        {
            fox.Node.Position = new Vector2(MathF.Abs((frame * 40 % 1600) - 800) - 400, -500);
            if (moves)
                behind.Node.Position = new Vector2((frame % 10 * 40) - 200, -400);
            else
                behind.Alpha = frame / 5 % 2 == 0 ? 1 : 0.3f;
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            if (frame % 10 == 0)
                Assert.Empty(RowsUnlikeAWholeDrawing(kept));
            if (frame >= 100)
                (drawn, copied) = (drawn + Painter.LastRectangles.Drawn, copied + Painter.LastRectangles.Copied);
        }

        Assert.True(Painter.StillPlaces > 0);
        Assert.Equal((50, 50), (drawn, copied));
    }

    [Fact]
    public void AThingKeptBehindTheHillThatGoesAndComesBackWhileThePictureIsPaintedIsNotCopiedFromWhereItWent()
    {
        // The kept picture is painted a band a frame, from the top. A star behind the hill, in the last band, steps up
        // into the middle one in the frame that paints that band, and is back in the next, as it was when the picture
        // was begun; a fox walks over where it went.
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("app_icon", out var star).Sized(120, 120).At(0, -400),
            Ui.Picture("app_icon", out var hill).Sized(1080, 1200).At(0, -360),
            Ui.Picture("logo", out var fox).Sized(400, 400).At(0, 100));
        hill.Alpha = 0.8f;
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));

        // A picture kept on the stage before this one would count as begun.
        Painter.Release();
        var begun = -1;
        for (var frame = 0; frame < 160; frame++)
        {
            if (begun < 0 && Painter.StillPlaces > 0)
                begun = frame;
            star.Node.Position = new Vector2(0, frame == begun ? 200 : -400);
            fox.Node.Position = new Vector2(MathF.Abs((frame * 40 % 1600) - 800) - 400, 100);
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            Assert.Empty(RowsUnlikeAWholeDrawing(kept));
        }

        Assert.True(begun > 0);
    }

    [Fact]
    public void WhereAThingKeptBehindTheHillDriftsItIsDrawnAgainInThePictureInOnePassOverWhereItWasAndIs()
    {
        // A cloud drifts to and fro behind a hill that lets it show through, a little in each frame, while a fox walks
        // over it: where it was and where it is overlap.
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("app_icon", out var cloud).Sized(120, 120).At(0, -400),
            Ui.Picture("app_icon", out var hill).Sized(1080, 1200).At(0, -360),
            Ui.Picture("logo", out var fox).Sized(400, 400).At(0, -500));
        hill.Alpha = 0.8f;
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        var passes = new List<int>();
        for (var frame = 0; frame < 150; frame++)
        {
            fox.Node.Position = new Vector2(MathF.Abs((frame * 40 % 1600) - 800) - 400, -500);
            cloud.Node.Position = new Vector2(MathF.Abs((frame * 30 % 600) - 300) - 150, -400);
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            if (Painter.StillPassesMended > 0)
                passes.Add(Painter.StillPassesMended);
            if (frame % 10 == 0)
                Assert.Empty(RowsUnlikeAWholeDrawing(kept));
        }

        Assert.True(passes.Count > 20, $"mended in {passes.Count} frames");
        Assert.All(passes, count => Assert.Equal(1, count));
        Assert.Empty(RowsUnlikeAWholeDrawing(kept));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FirefliesOverTheMeadowKeepTheBoardAboveThemInThePictureUnlessSomethingKeptLiesOverThem(bool panel)
    {
        // Fireflies drift over a meadow at the bottom, beneath a board of still balls near the top, while an aim crosses
        // the board. A panel at the foot, kept, would lie over the fireflies: the picture then ends beneath them.
        var board = Enumerable.Range(0, 6).Select(at => Ui.Picture("app_icon").Sized(160, 160).At((at % 3 * 300) - 300, 500 + (at / 3 * 200)));
        Canvas.With([
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Picture("app_icon", out var meadow).Sized(1080, 700).At(0, -610),
            Ui.Particles(new Emitter { Pictures = ["logo"], Rate = 20, Life = (1, 2), Speed = (20, 60), Area = new Vector2(1000, 300), Size = (40, 60) }).At(0, -650),
            .. board,
            panel ? Ui.Picture("logo").Sized(1080, 200).At(0, -860) : null,
            Ui.Picture("logo", out var aim).Sized(200, 200).At(0, 600)]);
        meadow.Alpha = 0.8f;
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        var (drawn, copied) = (0, 0);
        for (var frame = 0; frame < 150; frame++)
        {
            aim.Node.Position = new Vector2(MathF.Abs((frame * 40 % 1600) - 800) - 400, 600);
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything: false);

            // The fireflies' small moves wait for the beat, which draws them all.
            if (Time.Frame % 6 == 0)
                Assert.Empty(RowsUnlikeAWholeDrawing(kept));
            if (frame >= 120)
                (drawn, copied) = (drawn + Painter.LastRectangles.Drawn, copied + Painter.LastRectangles.Copied);
        }

        // The sky and the meadow, or, where nothing kept lies over the fireflies, the six balls too, and the aim over them.
        Assert.Equal(panel ? 2 : 10, Painter.StillPlaces);
        Assert.Equal(drawn, copied);
    }

    [Fact]
    public void WhatIsDrawnInPiecesIsDrawnAgainWhereEachPieceWasAndIs()
    {
        var line = new DottedLine { Dot = Assets.Picture("logo"), Spacing = 90, DotSize = (40, 80) };
        Canvas.With(
            Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920),
            Ui.Particles(new Emitter { Pictures = ["logo"], Rate = 30, Life = (0.2f, 0.4f), Speed = (3000, 6000), Size = (60, 160), Area = new Vector2(900, 1600) }),
            new Node("Aim").Having(line));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        for (var frame = 0; frame < 40; frame++)
        {
            // A line that swings about a point, as an aim does.
            line.Points.Clear();
            line.Points.AddRange([new Vector2(0, -800), new Vector2(700 * MathF.Sin(frame * 0.3f), 0), new Vector2(-500, 800)]);
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything: false);
        }

        Assert.Empty(RowsUnlikeAWholeDrawing(kept));
    }

    [Fact]
    public void ASprayWhoseSparksHaveDiedOutIsLeftOutOfTheOrderAndDrawnAgainAsItBurstsAnew()
    {
        // The spray lies under a picture, and under a trail that stops and fades. Its last sparks are drawn over as they die:
        // a spray with none left has no drift to tell that anything changed, and the last would otherwise stay on the screen.
        var emitter = new Emitter { Pictures = ["logo"], Burst = 8, Life = (0.2f, 0.3f), Speed = (3000, 6000), Size = (80, 160) };
        var head = new Node("Head").Having(new Trail { Picture = Assets.Picture("pop_glow"), Width = 160, Seconds = 0.1f });
        Canvas.With(Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920), Ui.Particles(emitter, out var spray), Ui.Picture("logo").At(100, 0), head.At(-300, 300));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        Painter.Redraw(kept.Canvas, 108, 192, everything: true);
        for (var round = 0; round < 2; round++)
        {
            for (var frame = 0; frame < 30; frame++)
            {
                if (frame < 5)
                    head.Position += new Vector2(40, -60);
                Step();
                Painter.Redraw(kept.Canvas, 108, 192, everything: false);
                Assert.Empty(RowsUnlikeAWholeDrawing(kept));
                if (frame == 1)
                    Assert.Equal(4, Painter.Ordered);
            }

            // All of them have died out and the trail has faded: the block and the picture are all that is drawn.
            Assert.Equal(0, spray.Count);
            Assert.Equal(2, Painter.Ordered);
            spray.Play();
        }
    }

    [Fact]
    public void ABurstOfManyParticlesLeavesFewListsOfPiecesKeptOnceItHasGone()
    {
        // As many bursts at once as a win makes, each of a few particles.
        Canvas.Add(Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920));
        var bursts = Canvas.Add(new Node("Bursts"));
        var emitter = new Emitter { Pictures = ["logo"], Burst = 6, Life = (1, 1), Speed = (3000, 6000), Size = (20, 40), Area = new Vector2(900, 1600) };
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));
        for (var round = 0; round < 2; round++)
        {
            for (var i = 0; i < 400; i++)
                bursts.Add(Ui.Particles(emitter));
            for (var frame = 0; frame < 3; frame++)
            {
                Step();
                Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            }

            AssertSame(kept);
            bursts.DestroyChildren();
            Step();
            Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            AssertSame(kept);
            Assert.InRange(Painter.SparePieceLists, 1, 128);
        }

        // The pictures of the particles would be let go in a later test that counts those kept.
        Painter.Release();
    }

    [Fact]
    public void AnAimOnASlantIsDrawnAgainAlongItsBeadsAndNotInABoxAroundIt()
    {
        // Beads of forty units that touch, from a corner of the screen halfway up the other side, swinging each frame.
        var bead = 40 * Camera.WorldPerScreenUnit;
        var line = new DottedLine { Dot = Assets.Picture("logo"), Spacing = bead, DotSize = (bead, bead) };
        Canvas.With(Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920), new Node("Aim").Having(line));
        using var kept = SKSurface.Create(new SKImageInfo(1080, 1920));
        Painter.Redraw(kept.Canvas, 1080, 1920, everything: false);
        for (var frame = 0; frame < 6; frame++)
        {
            line.Points.Clear();
            line.Points.AddRange([Camera.ScreenToWorld(new Vector2(60, 1860)), Camera.ScreenToWorld(new Vector2(1020 - (frame * 40), 900))]);
            Step();
            Painter.Redraw(kept.Canvas, 1080, 1920, everything: false);
        }

        // A unit to a pixel: the box around the line is some 960 by 960 pixels.
        Assert.Empty(RowsUnlikeAWholeDrawing(kept, 1080, 1920));
        Assert.InRange(Painter.LastRectangles.Pixels, 1, 960 * 960 / 3);
    }

    [Theory]
    [InlineData(12, 1)]
    [InlineData(2, 2)]
    public void ChangesOverMostOfTheScreenAreDrawnInOnePassOverAllOfIt(int moving, int rectangles)
    {
        // A board of twelve balls, three across and four down and too far apart to be joined, that the camera moves as a
        // whole, or of which two at opposite corners move.
        var balls = Enumerable.Range(0, 12).Select(index => Ui.Picture("logo").Sized(340, 440).At(((index % 3) - 1) * 360, ((index / 3) * 480) - 720)).ToList();
        Canvas.With([Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920), .. balls]);
        using var kept = SKSurface.Create(new SKImageInfo(1080, 1920));
        Painter.Redraw(kept.Canvas, 1080, 1920, everything: false);
        for (var frame = 0; frame < 4; frame++)
        {
            foreach (var ball in balls.Where((_, index) => moving == 12 || index is 0 or 11))
                ball.Position += new Vector2(0, frame % 2 == 0 ? 20 : -20);
            Step();
            Painter.Redraw(kept.Canvas, 1080, 1920, everything: false);
            Assert.Empty(RowsUnlikeAWholeDrawing(kept, 1080, 1920));
        }

        Assert.Equal(rectangles, Painter.LastRectangles.Drawn);
        if (rectangles == 1)
            Assert.Equal(1080 * 1920, Painter.LastRectangles.Pixels);
    }

    [Fact]
    public void TheRoomOfGraphicsDrawnInPiecesGoesWithThem()
    {
        Canvas.With(Ui.Block(Color.Hex(0x336699)).Sized(1080, 1920));
        using var kept = SKSurface.Create(new SKImageInfo(108, 192));

        // Rounds of small dotted lines that come and go, with one long line of thousands of dots, or of as few, among them.
        Rounds(longDots: 3);
        var before = GC.GetTotalMemory(forceFullCollection: true);
        Rounds(longDots: 4000);
        Rounds(longDots: 3);
        var grown = GC.GetTotalMemory(forceFullCollection: true) - before;

        Assert.InRange(grown, long.MinValue, 512 << 10);

        void Rounds(int longDots)
        {
            for (var round = 0; round < 30; round++)
            {
                var lines = Enumerable.Range(0, 20).Select(index => Line(3, index * 90)).ToList();
                lines.Insert(round % lines.Count, Line(longDots, 0));
                Canvas.With([.. lines]);
                for (var frame = 0; frame < 3; frame++)
                {
                    Step();
                    Painter.Redraw(kept.Canvas, 108, 192, everything: false);
                }

                lines.ForEach(line => line.Destroy());
                Step();
                Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            }
        }

        // A line of as many dots as asked for.
        static Node Line(int dots, float y) => new Node("Dots").Having(new DottedLine
        {
            Dot = Assets.Picture("logo"),
            Spacing = 0.25f,
            DotSize = (8, 8),
            Points = { new Vector2(-500, y - 800), new Vector2(-500 + (dots * 0.25f), y - 800) },
        });
    }

    [Fact]
    public void OfABoardReachingFarAboveTheScreenWhatComesIntoViewIsDrawnAndWhatLeavesItIsNot()
    {
        // A hundred balls, each promising to reach no farther than its own size, in a column above the screen.
        var (red, green) = (Color.Hex(0xff0000), Color.Hex(0x00ff00));
        var board = Stage.Scene.Add(new Node("Board"));
        var balls = Enumerable.Range(0, 100).Select(i => board.Add(Ball(red).At(0, 3 + (i * 0.2f)))).ToArray();
        Assert.NotEqual(SKColors.Red, Middle());

        balls[50].Position = default;
        Assert.Equal(SKColors.Red, Middle());
        balls[50].Position = new Vector2(0, 20);
        Assert.NotEqual(SKColors.Red, Middle());

        board.Position = new Vector2(0, -3.4f);
        Assert.Equal(SKColors.Red, Middle());
        balls[2].Active = false;
        Assert.NotEqual(SKColors.Red, Middle());
        balls[2].Active = true;
        Assert.Equal(SKColors.Red, Middle());

        // One shown elsewhere and moved onto the board over the ball in the middle is drawn in front, until it is sent behind.
        var front = Stage.Scene.Add(Ball(green).At(0, 5));
        Assert.Equal(SKColors.Red, Middle());
        front.Position = new Vector2(0, 3.4f);
        front.SetParent(board);
        Assert.Equal(SKColors.Lime, Middle());
        front.SiblingIndex = 0;
        Assert.Equal(SKColors.Red, Middle());
        front.Destroy();
        balls[2].Destroy();
        Step();
        Assert.NotEqual(SKColors.Red, Middle());

        // A ball just above the screen that reaches down into it is drawn once it says so.
        var tall = board.Add(new Node("", Ui.Art(Ui.Block(green).Sized(100, 2400))) { Reach = 0.05f }.At(0, 4.5f));
        Assert.NotEqual(SKColors.Lime, Middle());
        tall.Reach = 1;
        Assert.Equal(SKColors.Lime, Middle());

        static Node Ball(Color color) => new("", Ui.Art(Ui.Block(color).Sized(100, 100))) { Reach = 0.06f };

        static SKColor Middle()
        {
            using var shot = SKBitmap.Decode(Painter.Screenshot(height: 192));
            return shot.GetPixel(54, 96);
        }
    }

    static void AssertSame(SKSurface kept) => Assert.Empty(RowsUnlikeAWholeDrawing(kept));

    /// <summary>
    /// Asserts that a canvas drawn again in parts differs from the screen drawn whole by no more than a level in any
    /// channel: a picture of a group blended over what lies beneath it rounds what it lets through in another grouping.
    /// </summary>
    static void AssertAlmostAWholeDrawing(SKSurface kept, int width = 108, int height = 192)
    {
        using var whole = SKSurface.Create(new SKImageInfo(width, height));
        Painter.Draw(whole.Canvas, width, height);
        using SKBitmap shown = new(width, height), drawn = new(width, height);
        kept.ReadPixels(shown.Info, shown.GetPixels(), shown.RowBytes, 0, 0);
        whole.ReadPixels(drawn.Info, drawn.GetPixels(), drawn.RowBytes, 0, 0);
        var (partly, wholly, most, unlike) = (shown.Bytes, drawn.Bytes, 0, 0);
        for (var at = 0; at < partly.Length; at += 4)
        {
            var level = 0;
            for (var channel = 0; channel < 4; channel++)
                level = Math.Max(level, Math.Abs(partly[at + channel] - wholly[at + channel]));
            (most, unlike) = (Math.Max(most, level), unlike + (level > 0 ? 1 : 0));
        }

        Assert.True(most <= 1, $"{unlike} pixels differ, by up to {most} levels.");
    }

    /// <summary>The rows in which a canvas that was drawn again in parts differs from the screen drawn whole.</summary>
    static List<int> RowsUnlikeAWholeDrawing(SKSurface kept, int width = 108, int height = 192)
    {
        using var whole = SKSurface.Create(new SKImageInfo(width, height));
        Painter.Draw(whole.Canvas, width, height);
        using SKBitmap shown = new(width, height), drawn = new(width, height);
        kept.ReadPixels(shown.Info, shown.GetPixels(), shown.RowBytes, 0, 0);
        whole.ReadPixels(drawn.Info, drawn.GetPixels(), drawn.RowBytes, 0, 0);
        var (partly, wholly, row) = (shown.Bytes, drawn.Bytes, shown.RowBytes);
        return [.. Enumerable.Range(0, height).Where(at => !partly.AsSpan(at * row, row).SequenceEqual(wholly.AsSpan(at * row, row)))];
    }

    /// <summary>Whether points at 1:30, 4:30, 7:30 and 10:30 on a clock face are covered.</summary>
    [Theory]
    [InlineData(Fill.Clockwise, 0.3f, 800, "X...")]
    [InlineData(Fill.Clockwise, 0.6f, 800, "XX..")]
    [InlineData(Fill.Clockwise, 0.8f, 800, "XXX.")]
    [InlineData(Fill.Anticlockwise, 0.3f, 800, "...X")]
    [InlineData(Fill.Anticlockwise, 0.8f, 800, ".XXX")]
    [InlineData(Fill.Clockwise, 0.6f, 1600, "XX..")]
    public void AWedgeFillSweepsFromTwelveOClock(Fill fill, float amount, float width, string covered)
    {
        var file = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}.svg");
        File.WriteAllText(file, "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><rect width='10' height='10' fill='#fff'/></svg>");
        try
        {
            Canvas.Add(Ui.Picture(null, out var sprite).Sized(width, 800));
            (sprite.Picture, sprite.Fill, sprite.FillAmount) = (new Picture("square", file), fill, amount);

            using var shot = SKBitmap.Decode(Painter.Screenshot(height: 960));
            var shown = string.Concat(new[] { 45, 135, 225, 315 }.Select(degrees =>
            {
                var (x, y) = (MathF.Sin(degrees * MathF.PI / 180) * width * 0.3f, MathF.Cos(degrees * MathF.PI / 180) * 240);
                return shot.GetPixel((int)(270 + (x / 2)), (int)(480 - (y / 2))) == SKColors.White ? 'X' : '.';
            }));
            Assert.Equal(covered, shown);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// A picture of four bands across and four down, each of its own colour, filled part way: where it is shown, every
    /// pixel is that of the whole picture at the same place, and beyond the cut none is drawn.
    /// </summary>
    [Theory]
    [InlineData(Fill.FromBottom, 0.3f)]
    [InlineData(Fill.FromTop, 0.55f)]
    [InlineData(Fill.FromLeft, 0.6f)]
    [InlineData(Fill.FromRight, 0.35f)]
    public void AFillAcrossOrDownShowsThePictureWhereItWasAndNothingPastTheCut(Fill fill, float amount)
    {
        var file = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}.svg");
        var squares = string.Concat(Enumerable.Range(0, 16).Select(i =>
            $"<rect x='{i % 4 * 10}' y='{i / 4 * 10}' width='10' height='10' fill='#{(i * 53) % 256:x2}{(i * 97 + 40) % 256:x2}{255 - (i * 13):x2}'/>"));
        File.WriteAllText(file, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 40'>{squares}</svg>");
        try
        {
            Canvas.Add(Ui.Picture(null, out var sprite).Sized(400, 400).At(30, -50));
            sprite.Picture = new Picture("squares", file);
            using var whole = SKBitmap.Decode(Painter.Screenshot(height: 960));
            sprite.FillAmount = 0;
            using var none = SKBitmap.Decode(Painter.Screenshot(height: 960));
            (sprite.Fill, sprite.FillAmount) = (fill, amount);
            using var part = SKBitmap.Decode(Painter.Screenshot(height: 960));

            // The sprite's square on the screenshot, half the canvas's size, and the line at which the fill stops.
            var (left, top, side) = (270 + 15 - 100, 480 + 25 - 100, 200);
            var cut = fill switch
            {
                Fill.FromLeft => left + (side * amount),
                Fill.FromRight => left + (side * (1 - amount)),
                Fill.FromTop => top + (side * amount),
                _ => top + (side * (1 - amount)),
            };
            for (var y = top - 2; y < top + side + 2; y++)
            {
                for (var x = left - 2; x < left + side + 2; x++)
                {
                    var along = fill is Fill.FromLeft or Fill.FromRight ? x + 0.5f : y + 0.5f;
                    if (MathF.Abs(along - cut) < 1)
                        continue;
                    var isShown = fill is Fill.FromLeft or Fill.FromTop ? along < cut : along > cut;
                    Assert.Equal(isShown ? whole.GetPixel(x, y) : none.GetPixel(x, y), part.GetPixel(x, y));
                }
            }
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        Canvas.With(Ui.Rig("Fox", "idle"), Ui.Label("Zephan", TextStyle.Plain), Ui.Picture("logo").Having(new Button()).As(out var logo),
            Ui.Picture("logo", out var shaded));
        shaded.Gradient = (Color.Hex(0xffffff), Color.Hex(0x808080));
        logo.MoveBy(Vector2.One, 1).Looped(yoyo: true);
        Input.Move(Screen.Size / 2);
        using SKSurface surface = SKSurface.Create(new SKImageInfo(108, 192)), kept = SKSurface.Create(new SKImageInfo(108, 192));

        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 600, 0, 16);

        void Frames()
        {
            for (var i = 0; i < 600; i++)
            {
                Step();
                Painter.Draw(surface.Canvas, 108, 192);
                Painter.Redraw(kept.Canvas, 108, 192, everything: false);
            }
        }
    }

    /// <summary>Turned, scaled, tinted and fading copies of a picture, some in the world and one mirrored.</summary>
    sealed class Scatter : Graphic
    {
        // Two pictures in turn: stamps that glow gather by picture, the others must keep their order.
        readonly Picture[] pictures = [Assets.Picture("logo")!, Assets.Picture("app_icon")!];

        public bool IsStamped { get; set; }

        public override Rect Bounds => Rect.Everything;

        protected override void Draw(Brush brush)
        {
            for (var i = 0; i < 14; i++)
            {
                var frame = Matrix3x2.CreateScale(i == 13 ? -1 : 0.5f + (i * 0.1f), 1) * Matrix3x2.CreateScale(1, i == 13 ? 1 : 0.5f + (i * 0.1f))
                    * Matrix3x2.CreateRotation(i * 0.7f) * Matrix3x2.CreateTranslation(-420 + (i * 60), -700 + (i * 110));
                var inWorld = i % 3 == 0;
                if (inWorld)
                    frame *= Node.WorldMatrix;
                var picture = pictures[i % 2];
                var size = new Vector2(360, 360 * picture.Size.Y / picture.Size.X);
                var tint = Color.Hex(i % 2 == 0 ? 0xff8040 : 0x80ffc0).WithAlpha(0.35f + (i * 0.045f));
                if (IsStamped)
                {
                    brush.Stamp(picture, frame, inWorld, size, tint);
                }
                else
                {
                    brush.Place(frame, inWorld);
                    brush.Draw(picture, Rect.Around(default, size), tint);
                }
            }
        }
    }
}
