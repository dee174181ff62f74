namespace Zephan.LevelUI;

/// <summary>The small things by which a level answers good play.</summary>
sealed class FeedbackCatalogue : Catalogue
{
    public FeedbackCatalogue()
    {
        Add(FlyingMoves.MoveEffect, () => Ui.Group(
            Ui.Particles(Glitter with { Rate = 50, Speed = (10, 90), StaysInWorld = true }),
            Kit.Glow(210, Palette.Gold),
            Ui.Picture("extra_move")).Hidden());
        Add(FlyingMoves.HitEffect, () => Ui.Particles(Glitter with { Burst = 16, Speed = (380, 760), Drag = 4 }).Hidden());
    }

    static Emitter Glitter => new()
    {
        Pictures = ["fx_sparkle", "fx_star", "fx_dot"],
        Colors = [Palette.Gold, Palette.Cream],
        Life = (0.3f, 0.5f),
        Size = (22, 48),
        Glows = true,
    };
}
