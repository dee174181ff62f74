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
        // Our own text is set right to left, so the Arabic forms differ only by name.
        foreach (var prefix in (string[])["", GameComboManager.Arabic])
        {
            Add<GameCombo>(prefix + GameComboManager.ComboAsset);
            Add(prefix + GameComboManager.GreatTip, () => Praise("Level.Great!", MaterialPresetName.Title_Blue, Palette.Blue, 1));
            Add(prefix + GameComboManager.ExcellentTip,
                () => Praise("Level.Excellent!", MaterialPresetName.Title_Purple, Palette.Violet, 1.1f));
            Add(prefix + GameComboManager.IncredibleTip,
                () => Praise("Level.Incredible!", MaterialPresetName.Title_Red, Palette.Orange, GreatestPraise));
        }
        Add(GameComboManager.BombTip, () => new GameSkillFillTip(SkillPropType.Bomb, "Level.Bomb ready!"));
        Add(GameComboManager.RocketTip, () => new GameSkillFillTip(SkillPropType.Straight_Punch, "Level.Cannon ready!"));
        Add<FleeModeLine>(Hud.FleeLineForm);
        Add<FleeModeTop>();
    }

    const float PraiseGlow = 760, PraiseRays = 820;

    /// <summary>The scale of the greatest praise; the least is at its natural size.</summary>
    internal const float GreatestPraise = 1.2f;

    /// <summary>
    /// The pictures of the least praise, at the size each is shown at its natural scale; a spark's is its largest.
    /// </summary>
    internal static IEnumerable<(string Picture, float Size)> PraisePictures =>
        [("fx_glow", PraiseGlow), ("fx_rays", PraiseRays), .. Glitter.Pictures.Select(picture => (picture, Glitter.Size.Max))];

    /// <summary>A word of praise over a burst of light; the greater the clear, the larger and warmer.</summary>
    static Node Praise(string term, MaterialPresetName preset, Color glow, float scale) => Ui.Group(
        Kit.Glow(PraiseGlow, glow),
        Kit.Rays(PraiseRays),
        Ui.Particles(Glitter with { Burst = 24, Speed = (220, 620), Drag = 3 }),
        Kit.Heading(term, 120, preset, 1000)).Scaled(scale).At(0, 260).Hidden();

    static Emitter Glitter => new()
    {
        Pictures = ["fx_sparkle", "fx_star", "fx_dot"],
        Colors = [Palette.Gold, Palette.Cream],
        Life = (0.3f, 0.5f),
        Size = (22, 48),
        Glows = true,
    };
}
