namespace Zephan.Board;

/// <summary>The boosts that sit on balls, and the pieces that attachments burst into.</summary>
sealed class AttachmentCatalogue : Catalogue
{
    static readonly Emitter Debris = new()
    {
        Pictures = [],
        Life = (0.6f, 0.85f),
        Speed = (260, 520),
        Radius = (14, 36),
        EndSize = 0.8f,
        Spin = (-480, 480),
        Gravity = 2000,
        Drag = 1.5f,
        Fade = (0, 0.25f),
    };

    /// <summary>One whole thing, knocked up into the air.</summary>
    static readonly Emitter Tossed = Debris with
    {
        Burst = 1,
        Life = 0.8f,
        Speed = 640,
        Direction = (65, 115),
        Radius = 10,
        Angle = 0,
        Spin = (-260, 260),
    };

    public AttachmentCatalogue()
    {
        Add<BoostBombAttachment>();
        Add<BoostCannonAttachment>();
        Add(BoostBombAttachment.Charge, () => new BoostCharge(SkillPropType.Bomb, BoostBombAttachment.Picture));
        Add(BoostCannonAttachment.Charge, () => new BoostCharge(SkillPropType.Straight_Punch, BoostCannonAttachment.Picture));

        AddEffect("Effect_Ball_Boost", Scatter("fx_star", 8, (26, 44)) with { Colors = [Palette.Gold], Gravity = 500 });
    }

    /// <summary>Pieces of one picture, scattered and falling.</summary>
    internal static Emitter Scatter(string picture, int count, Spread size) => Debris with { Pictures = [picture], Burst = count, Size = size };

    /// <summary>One whole picture, knocked up into the air.</summary>
    internal static Emitter Toss(string picture, float size) => Tossed with { Pictures = [picture], Size = size };

    void AddEffect(string name, params Emitter[] emitters) => Add(name, () => Effect(emitters));

    /// <summary>An effect of the board, whose parent is in world units, made of the bursts of these emitters.</summary>
    internal static Node Effect(params Emitter[] emitters) => Ui.Group(Ui.Art([.. emitters.Select(emitter => Ui.Particles(emitter))]));
}
