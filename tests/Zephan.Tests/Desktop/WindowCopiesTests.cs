/*
 * Checks how the changed parts of a window are gathered into a few boxes to copy, and that those
 * copies are enough to keep a window true to its picture. The first two tests call
 * WindowCopies.Plan on hand-made rectangles: it fills a buffer that the caller owns and returns
 * how many boxes at its start count. The last one plays a real game and hooks its frames, so that
 * Painter's redraw, the plan and the copies run one after another as the screen changes. Its two
 * images persist from frame to frame, so a part once missed would show as a difference.
 */
using SkiaSharp;
using Zephan.Desktop;

namespace Zephan.Tests.Desktop;

public sealed class WindowCopiesTests
{
    static readonly SKRectI Window = SKRectI.Create(540, 960);

    /// <summary>
    /// Joining depends on area, but not on area alone. The overlapping pair covers 2 x 40,000 =
    /// 80,000 pixels apart and 62,500 in one box, so it is joined; page and button cover 264,000
    /// apart and 499,200 together, so they stay apart. The two halves cover 507,600 apart against
    /// 518,400 for the window, and are joined all the same: a little waste is accepted for one box
    /// fewer. The part at -20 keeps 80 of its 100 columns and 60 of its 100 rows.
    /// </summary>
    public static TheoryData<string, SKRectI[], SKRectI[]> Plans => new()
    {
        { "the whole window", [Window], [Window] },
        { "two corners far apart, each in its own", [SKRectI.Create(0, 0, 60, 60), SKRectI.Create(480, 900, 60, 60)], [SKRectI.Create(0, 0, 60, 60), SKRectI.Create(480, 900, 60, 60)] },
        { "two that overlap, in one around both", [SKRectI.Create(100, 100, 200, 200), SKRectI.Create(150, 150, 200, 200)], [SKRectI.Create(100, 100, 250, 250)] },
        { "a page sliding in beside a small button, apart", [SKRectI.Create(270, 0, 270, 960), SKRectI.Create(20, 880, 80, 60)], [SKRectI.Create(270, 0, 270, 960), SKRectI.Create(20, 880, 80, 60)] },
        { "parts that nearly fill the box around them, in that box", [SKRectI.Create(0, 0, 540, 470), SKRectI.Create(0, 490, 540, 470)], [Window] },
        { "a part beyond the window, cut to it, and one wholly out, left", [SKRectI.Create(-20, 900, 100, 100), SKRectI.Create(600, 0, 50, 50)], [SKRectI.Create(0, 900, 80, 60)] },
        { "none", [], [] },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void ChangedPartsAreCopiedInTheBoxesThatCostLeast(string what, SKRectI[] changed, SKRectI[] copied)
    {
        var boxes = new SKRectI[WindowCopies.Most];
        // Boxes past the returned count are no part of the plan, hence the slice; the order of the
        // boxes is compared too.
        Assert.True(copied.SequenceEqual(boxes[..WindowCopies.Plan(changed, Window, boxes)]), what);
    }

    [Fact]
    public void ManyPartsFarApartAreCopiedInNoMoreBoxesThanAreAllowedAndEachPartIsInOne()
    {
        // Sixteen squares on a grid of a large window, each too far from the next to be joined for its cost.
        var changed = Enumerable.Range(0, 16).Select(at => SKRectI.Create(at % 4 * 1000, at / 4 * 1000, 200, 200)).ToArray();
        var boxes = new SKRectI[WindowCopies.Most];
        // Neighbours lie 1000 apart and are 200 wide, so a box around two covers 240,000 pixels
        // where the two alone cover 80,000. Only the limit on boxes can force such a join.
        var count = WindowCopies.Plan(changed, SKRectI.Create(4000, 4000), boxes);

        Assert.Equal(WindowCopies.Most, count);
        Assert.All(changed, part => Assert.Contains(boxes[..count], box => box.Contains(part)));
    }

    /// <summary>
    /// A window that is given only each frame's copies, as the GPU's surface copies them, shows byte for byte what the
    /// picture drawn again only where it changed holds: over the map at rest, a popup coming in over its dim, and aiming
    /// in a level, whose frames change in parts far apart.
    /// </summary>
    [Fact]
    public void AWindowGivenOnlyTheCopiesOfEachFrameShowsWhatThePictureHolds()
    {
        const int Width = 360, Height = 640;
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var picture = SKSurface.Create(info);
        using var window = new SKBitmap(info);
        using var windowCanvas = new SKCanvas(window);
        using var drawn = new SKBitmap(info);
        // Src replaces the pixels below instead of blending with them, so a copy also carries over
        // transparency exactly.
        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        var boxes = new SKRectI[WindowCopies.Most];
        var (isFirst, frames, scattered, mismatched) = (true, 0, 0, new List<int>());

        // Declared after the surfaces, the game is disposed before them, so Show never finds them
        // gone.
        using var game = TestGame.Start(new GameSetup { Level = 7, Frame = Show }).WaitForMap().Wait(2);
        game.Tap("MapBottomPanel/LevelButton").WaitFor("LevelStartMenu").Wait(1.5f).Tap("LevelStartMenu/Play");
        game.WaitUntil(() => game.LevelState == nameof(Zephan.Level.GamePlayingState), seconds: 60).WaitForTurn();
        game.Aim(60).Aim(100).Aim(130).CancelAim().Wait(1);

        Assert.Empty(mismatched);
        // Guards against an empty pass: without enough frames, and enough with parts apart, the
        // absence of mismatches would prove little.
        Assert.True(frames > 100, $"{frames} frames drawn again");
        Assert.True(scattered > 10, $"{scattered} frames copied in parts apart");

        void Show(Action step)
        {
            step();
            if (!Painter.Redraw(picture.Canvas, Width, Height, everything: isFirst))
                return;

            // Cleared only after a redraw has happened, so the first picture is drawn whole and
            // the window starts from a full copy.
            isFirst = false;
            frames++;
            var count = WindowCopies.Plan(Painter.LastChangedParts, SKRectI.Create(Width, Height), boxes);
            scattered += count > 1 ? 1 : 0;
            using var image = picture.Snapshot();
            foreach (var box in boxes.AsSpan(0, count))
                windowCanvas.DrawImage(image, box, box, SKSamplingOptions.Default, copy);
            windowCanvas.Flush();
            // Both bitmaps share one SKImageInfo and so one layout, which lets their raw bytes be
            // compared.
            picture.ReadPixels(info, drawn.GetPixels(), drawn.RowBytes, 0, 0);
            if (!window.GetPixelSpan().SequenceEqual(drawn.GetPixelSpan()))
                mismatched.Add(frames);
        }
    }
}
