/*
 * Covers one firework ball for each colour and registers a RuneBall view for each entry of the
 * colour table.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Board;

/// <summary>A firework, which flies off to burst a group when it pops.</summary>
sealed class FireworkElement : BoardElement
{
    FireworkElement()
    {
        // Enum.GetValues sorts by number, so Skip(1) leaves out the lowest value and keeps the
        // others.
        Balls = [.. Enum.GetValues<BallColor>().Skip(1).Select(BallIndexes.Elf)];
        Level = showFireworkBallGuideLevel;
        Term = "Elements.Firework";
        Picture = "rune_red firework";
        Description = "Guide.Pop a Firework and it flies off to burst a group of bubbles!";
    }

    public override void AddViews(ElementCatalogue views)
    {
        foreach (var (color, name, _) in BoardCatalogue.Colors)
            views.View($"{name}RuneBall", () => new RuneBall(color));
    }
}
