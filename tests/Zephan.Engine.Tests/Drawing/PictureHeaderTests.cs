namespace Zephan.Engine.Tests;

public class PictureHeaderTests
{
    // The opening tag is read from the start of the file as far as it reaches: here past the first part read, and
    // across the border of the next.
    [Theory]
    [InlineData(0)]
    [InlineData(1020)]
    [InlineData(5000)]
    public void APictureTakesItsSizeAndSliceFromItsOpeningTagWhereverInTheFileItEnds(int commentLength)
    {
        var path = Path.Combine(Path.GetTempPath(), $"zephan-header-{commentLength}-{Environment.ProcessId}.svg");
        File.WriteAllText(path, $"<?xml version='1.0'?><!--{new string('x', commentLength)}-->\n"
            + $"<svg xmlns='http://www.w3.org/2000/svg' {new string(' ', commentLength)}viewBox='0 0 30 20' data-slice='1 2 3 4'>"
            + "<rect width='30' height='20'/></svg>");
        try
        {
            var picture = new Picture("header", path);
            Assert.Equal(new Vector2(30, 20), picture.Size);
            Assert.Equal(new Insets(1, 2, 3, 4), picture.Slice);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
