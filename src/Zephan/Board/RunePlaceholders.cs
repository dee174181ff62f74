namespace Zephan.Board;

// PLACEHOLDER: plain balls stand in for the elf balls, which levels 4 and 5 and random cells use. Delete this with RuneBall.
sealed class RunePlaceholders : Catalogue
{
    public RunePlaceholders()
    {
        foreach (var (index, name) in "Red Yellow Green Blue Violet Pink Orange LightBlue".Split(' ').Index())
            Add($"{name}RuneBall", () => new OrdinaryBall(OrdinaryBall.PictureOf((BallColor)(index + 1))));
    }
}
