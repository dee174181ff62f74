/*
 * Checks that pictures rendered from SVG are kept on disk as .rgba files and taken up again only
 * where they still fit. A render given a folder fills that folder or reads from it, while one
 * given null serves as the reference drawn from the SVG. Most tests render once to fill the
 * folder, then change the file, the SVG or the budget, and render again through a new Picture to
 * compare pixels. Each test has a temporary folder of its own, but the budget set by
 * KeptDrawings.KeepWithin outlives a call, so it is set back afterwards.
 */
using SkiaSharp;

namespace Zephan.Engine.Tests;

public sealed class KeptDrawingTests : IDisposable
{
    // Stroked and filled circles, a gradient, a rounded rectangle and half-clear edges.
    const string Drawing = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 30 20'>"
        + "<radialGradient id='g'><stop stop-color='#fe8'/><stop offset='1' stop-color='#a40' stop-opacity='.5'/></radialGradient>"
        + "<circle cx='10' cy='10' r='8.3' fill='url(#g)' stroke='#b86a00' stroke-width='1.2'/>"
        + "<rect x='17' y='3' width='11' height='13' rx='3' fill='#3a8' opacity='.7'/></svg>";

    /// <summary>
    /// The process id and a new Guid keep runs side by side, and the tests of one run, out of each
    /// other's folders.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), $"zephan-kept-{Environment.ProcessId}-{Guid.NewGuid():N}");
    readonly string svg;

    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts with the unchanged SVG and
    /// nothing kept.
    /// </summary>
    public KeptDrawingTests()
    {
        Directory.CreateDirectory(folder);
        svg = Path.Combine(folder, "drawing.svg");
        File.WriteAllText(svg, Drawing);
    }

    public void Dispose()
    {
        // Called without a budget, this puts the usual one back, as a small one set by a test
        // would otherwise hold for later renders. It comes before the deletion, while the folder
        // is still there.
        KeptDrawings.KeepWithin(folder);
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(30, 20)]
    [InlineData(97, 61)]
    [InlineData(1, 1)]
    public void ADrawingReadBackFromDiskHasTheVeryPixelsOfOneDrawnFromTheSvg(int width, int height)
    {
        // The order matters: the first render leaves the folder alone, the second finds it empty
        // and fills it, and the third finds what the second wrote.
        using var fromSvg = new Picture("drawing", svg).Render(width, height, folder: null);
        using var first = new Picture("drawing", svg).Render(width, height, folder);
        using var kept = new Picture("drawing", svg).Render(width, height, folder);

        Assert.Equal(PixelsOf(fromSvg), PixelsOf(first));
        Assert.Equal(PixelsOf(fromSvg), PixelsOf(kept));
        Assert.Equal((width, height, SKColorType.Rgba8888, SKAlphaType.Premul), (kept.Width, kept.Height, kept.ColorType, kept.AlphaType));
        // One file after two renders into the folder shows that the third render added none of its
        // own.
        Assert.Single(Directory.GetFiles(folder, "*.rgba", SearchOption.AllDirectories));
    }

    [Fact]
    public void ALaterStartShowsWhatWasKeptWithoutDrawingTheSvgAgain()
    {
        using (new Picture("drawing", svg).Render(30, 20, folder))
        {
        }

        var file = Directory.GetFiles(folder, "*.rgba", SearchOption.AllDirectories).Single();
        // The file keeps its right length, 30 x 20 x 4 = 2400 bytes, but holds a flat grey that
        // the SVG could not give. Seeing 0x40 in every byte therefore proves that the pixels came
        // from disk.
        File.WriteAllBytes(file, [.. Enumerable.Repeat((byte)0x40, 30 * 20 * 4)]);
        using var kept = new Picture("drawing", svg).Render(30, 20, folder);
        Assert.All(PixelsOf(kept), value => Assert.Equal(0x40, value));
    }

    // A changed picture is drawn anew, not taken for the old one of the same name; a drawing cut short, or at another
    // size, is taken for none.
    [Theory]
    [InlineData("changed")]
    [InlineData("cut short")]
    [InlineData("other size")]
    public void WhatIsKeptIsShownOnlyForTheSamePictureAtTheSameSize(string change)
    {
        using (new Picture("drawing", svg).Render(30, 20, folder))
        {
        }

        // For "other size" the file of 30 x 20 stays as it is, and only the size asked for
        // differs.
        var (width, height) = change == "other size" ? (60, 40) : (30, 20);
        // The new colour has as many characters as the old, so neither the path nor the length of
        // the SVG tells the two apart.
        if (change == "changed")
            File.WriteAllText(svg, Drawing.Replace("#3a8", "#38a", StringComparison.Ordinal));
        if (change == "cut short")
        {
            var file = Directory.GetFiles(folder, "*.rgba", SearchOption.AllDirectories).Single();
            // Leaves 1000 of the 2400 bytes that a drawing of 30 x 20 takes.
            File.WriteAllBytes(file, File.ReadAllBytes(file)[..1000]);
        }

        using var fromSvg = new Picture("drawing", svg).Render(width, height, folder: null);
        using var shown = new Picture("drawing", svg).Render(width, height, folder);
        Assert.Equal(PixelsOf(fromSvg), PixelsOf(shown));
    }

    [Fact]
    public void WhatOtherVersionsOfTheLibrariesKeptIsLetGo()
    {
        using (new Picture("drawing", svg).Render(30, 20, folder))
        {
        }

        // Lies beside the directory that the render above made, under a name that is not the
        // current one. The SVG in the same folder must survive the clearing too.
        var old = Directory.CreateDirectory(Path.Combine(folder, "0-older")).FullName;
        File.WriteAllBytes(Path.Combine(old, "kept.rgba"), [1, 2, 3]);
        KeptDrawings.ForgetOtherVersions(folder);

        Assert.False(Directory.Exists(old));
        Assert.Single(Directory.GetFiles(folder, "*.rgba", SearchOption.AllDirectories));
        Assert.True(File.Exists(svg));
    }

    // Every size of the window draws the pictures at sizes of their own: the oldest go first once over the budget, and
    // what is left keeps room for a few new ones.
    [Fact]
    public void TheDrawingsWrittenLongestAgoAreLetGoOnceOverTheBudget()
    {
        using (new Picture("drawing", svg).Render(30, 20, folder))
        {
        }

        // A real render shows where drawings are kept; its file then makes way, so that only the
        // five written below count towards the budget.
        var first = Directory.GetFiles(folder, "*.rgba", SearchOption.AllDirectories).Single();
        var kept = Path.GetDirectoryName(first)!;
        File.Delete(first);
        var written = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        string[] names = ["a", "b", "c", "d", "e"];
        foreach (var (name, at) in names.Select((name, at) => (name, at)))
        {
            var file = Path.Combine(kept, $"{name}.rgba");
            File.WriteAllBytes(file, new byte[1000]);
            // "a" is written last, on day 10, and "b" to "e" on days 1 to 4, so going by name
            // instead of by time would let go of the wrong ones.
            File.SetLastWriteTimeUtc(file, written.AddDays(name == "a" ? 10 : at));
        }

        // Five files of 1000 bytes are 1000 over. Letting go of "b" alone would just reach 4000,
        // but "c" goes as well, which leaves 3000 and room for new drawings.
        KeptDrawings.KeepWithin(folder, budget: 4000);

        Assert.Equal(["a", "d", "e"], Directory.GetFiles(kept).Select(Path.GetFileNameWithoutExtension).Order());
    }

    [Fact]
    public void NothingMoreIsKeptOnceTheBudgetIsSpentButThePictureIsStillShown()
    {
        using (new Picture("drawing", svg).Render(30, 20, folder))
        {
        }

        // The drawing already kept takes 2400 of these 3400 bytes. The next one, at 60 x 40, needs
        // 9600 and cannot fit.
        KeptDrawings.KeepWithin(folder, budget: 30 * 20 * 4 + 1000);
        using var fromSvg = new Picture("drawing", svg).Render(60, 40, folder: null);
        using var shown = new Picture("drawing", svg).Render(60, 40, folder);

        Assert.Equal(PixelsOf(fromSvg), PixelsOf(shown));
        Assert.Single(Directory.GetFiles(folder, "*.rgba", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Reads every image into the same pixel format, so that the bytes of two images can be
    /// compared whatever format each is stored in.
    /// </summary>
    static byte[] PixelsOf(SKImage image)
    {
        using var pixels = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Assert.True(image.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0));
        return pixels.Bytes;
    }
}
