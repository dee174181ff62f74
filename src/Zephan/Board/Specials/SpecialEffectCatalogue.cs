/*
 * Registers builders for effects under the names by which they are asked for. The constructor runs
 * AddBlasts for what mostly plays in place and AddFlyers for what mostly travels. Many names are
 * constants of the classes that show the effects, so a name changed there changes here too.
 * Effects for the board go through AddOnBoard, which wraps them for a parent in world units; the
 * others are registered as they are built.
 */
namespace Zephan.Board;

/// <summary>What the special balls and the skill props send flying or leave behind.</summary>
sealed class SpecialEffectCatalogue : Catalogue
{
    /// <summary>
    /// The same explosion as "bombDestroyEffect", at 1.65 times its size.
    /// </summary>
    public const string WideBlast = "Effect_SkillBomb_Destroy";

    public SpecialEffectCatalogue()
    {
        AddBlasts();
        AddFlyers();
    }

    void AddBlasts()
    {
        AddOnBoard("bombDestroyEffect", Fx.Explosion);
        AddOnBoard(WideBlast, () => Fx.Explosion().Scaled(1.65f));
        AddOnBoard(FlyingElf.HitEffect, Fx.Firework);
        AddOnBoard(WildCardPropBall.SweepEffect, () => Fx.RainbowWave(stars: 26));
        AddOnBoard(WildCardPropBall.BrokenEffect, () => Ui.Group(Fx.Glint(Fx.Pale).Scaled(0.75f), Fx.Stars(count: 3, speed: 420)));
        AddOnBoard(Paint.SplashEffect, () => Ui.Group(Fx.Clip("paint_splash"), Ui.Particles(Fx.Droplets)));
        AddOnBoard(Paint.StreakEffect, () => Ui.Group(Fx.Tail(width: 46), Ui.Picture("paint_drop")));
        Add(PlusSubtractOneBall.LossFlash, () => Ui.Group(Fx.Smoke(Color.Hex(0x7a3a78)).Scaled(0.6f), Fx.Glint(Fx.Red).Scaled(1.5f)));
    }

    void AddFlyers()
    {
        Add<SkillCannon>(CannonPropBall.ShellEffect);
        Add(MoveSpark.Loss, () => Ui.Group(Sparkles.Trail(Fx.Red), Ui.Icon("ball_minus_one", 90)));
        // The elf gets its two pictures already wrapped by Ui.Art, so it is registered with plain
        // Add.
        Add(nameof(Elf), () => new Elf(Ui.Art(Ui.Picture("firework").Scaled(0.9f)), Ui.Art(Fx.SparkTail().At(0, -36))));
        AddOnBoard(CrystalBall.GlowAsset, () => Ui.Group(Ui.Particles(Fx.GlowCore), Ui.Particles(Fx.GlowDust), Ui.Icon("pop_spark", 64)));
        Add(SuperElfBall.ButterflyAsset, () => Ui.Group(Ui.Rig("butterfly", "idle").Scaled(1.25f)));
        // Colours may share a trail name, and DistinctBy registers each name once, with the tint
        // of the first colour that has it. Each builder captures the colour of its own turn of the
        // loop.
        foreach (var color in BoardCatalogue.Colors.Select(it => it.Color).DistinctBy(FlyingSuperElf.TrailOf))
            Add(FlyingSuperElf.TrailOf(color), () => Sparkles.Trail(BoardCatalogue.TintOf(color), width: 54));
    }

    /// <summary>For the board's own effects, whose parent is in world units.</summary>
    void AddOnBoard(string name, Func<Node> build) => Add(name, () => Ui.Group(Ui.Art(build())));
}
