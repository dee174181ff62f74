namespace Zephan.Board;

/// <summary>What the special balls and the skill props send flying or leave behind.</summary>
sealed class SpecialEffectCatalogue : Catalogue
{
    public const string WideBlast = "Effect_SkillBomb_Destroy";

    public SpecialEffectCatalogue()
    {
        AddBlasts();
        AddBursts();
        AddFlyers();
    }

    void AddBlasts()
    {
        AddOnBoard("bombDestroyEffect", Fx.Explosion);
        AddOnBoard(WideBlast, () => Fx.Explosion().Scaled(1.65f));
        AddOnBoard(FlyingElf.HitEffect, Fx.Firework);
        AddOnBoard("Effect_Ball_Arrow", () => Ui.Group(Fx.Clip("arrow_streak"), Fx.Glint(Fx.Gold)));
        AddOnBoard(WildCardPropBall.SweepEffect, () => Fx.RainbowWave(stars: 26));
        AddOnBoard(WildCardPropBall.BrokenEffect, () => Ui.Group(Fx.Glint(Fx.Pale).Scaled(0.75f), Fx.Stars(count: 3, speed: 420)));
        AddOnBoard(Paint.SplashEffect, () => Ui.Group(Fx.Clip("paint_splash"), Ui.Particles(Fx.Droplets)));
        AddOnBoard(Paint.StreakEffect, () => Ui.Group(Fx.Tail(width: 46), Ui.Picture("paint_drop")));
        Add(PlusSubtractOneBall.LossFlash, () => Ui.Group(Fx.Smoke(Color.Hex(0x7a3a78)).Scaled(0.6f), Fx.Glint(Fx.Red).Scaled(1.5f)));
    }

    void AddBursts()
    {
        AddOnBoard("Effect_Ball_Rainbow", () => Fx.RainbowWave(stars: 14).Scaled(0.75f));
        AddOnBoard("Effect_Ball_Windmill", () => Ui.Group(Fx.Clip("windmill_whirl"), Fx.Glint(Fx.Pale)));
        AddOnBoard("Effect_Ball_Fireworks", () => Ui.Group(Fx.Glint(Fx.Gold).Scaled(1.4f), Fx.Stars(count: 9, speed: 700)));
        Add("Effect_Ball_Crystal", () => new BallBurst(Color.Hex(0xc9a6ff), Color.White, "crystal_shard", shardCount: 12));
        Add("Effect_Ball_Bottle", () => new BallBurst(Color.Hex(0x7ff0e0), Color.Hex(0xbffaf2), shardCount: 10));
    }

    void AddFlyers()
    {
        Add<SkillCannon>(CannonPropBall.ShellEffect);
        Add(MoveSpark.Loss, () => Ui.Group(Sparkles.Trail(Fx.Red), Ui.Icon("ball_minus_one", 90)));
        Add(nameof(Elf), () => new Elf(Ui.Art(Ui.Picture("firework").Scaled(0.9f)), Ui.Art(Fx.SparkTail().At(0, -36))));
        AddOnBoard(CrystalBall.GlowAsset, () => Ui.Group(Ui.Particles(Fx.GlowCore), Ui.Particles(Fx.GlowDust), Ui.Icon("pop_spark", 64)));
        Add(SuperElfBall.ButterflyAsset, () => Ui.Group(Ui.Rig("butterfly", "idle").Scaled(1.25f)));
        foreach (var color in BoardCatalogue.Colors.Select(it => it.Color).DistinctBy(FlyingSuperElf.TrailOf))
            Add(FlyingSuperElf.TrailOf(color), () => Sparkles.Trail(BoardCatalogue.TintOf(color), width: 54));
    }

    /// <summary>For the board's own effects, whose parent is in world units.</summary>
    void AddOnBoard(string name, Func<Node> build) => Add(name, () => Ui.Group(Ui.Art(build())));
}
