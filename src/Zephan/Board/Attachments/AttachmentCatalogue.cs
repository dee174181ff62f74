namespace Zephan.Board;

/// <summary>What sits on balls, the fairy, and the effects that they leave.</summary>
sealed class AttachmentCatalogue : Catalogue
{
    static readonly Emitter Puffs = new()
    {
        Pictures = ["fx_smoke"],
        Burst = 7,
        Life = (0.45f, 0.75f),
        Speed = (170, 300),
        Radius = (16, 30),
        Size = (42, 62),
        EndSize = 0.5f,
        Spin = (-90, 90),
        Gravity = -120,
        Drag = 4,
        Fade = (0, 0.6f),
    };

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
        Add<BearAttachment>();
        Add<ChainAttachment>();
        Add(nameof(CloudAttachment), () => new CloudAttachment(isGenerated: false));
        Add(CloudAttachment.GeneratedAsset, () => new CloudAttachment(isGenerated: true));
        Add<HelmetAttachment>();
        Add<SpiderAttachment>();
        Add<BlackCloudAttachment>();
        Add<DragonflyAttachment>();
        Add<BoostBombAttachment>();
        Add<BoostCannonAttachment>();
        Add(BoostBombAttachment.Charge, () => new BoostCharge(SkillPropType.Bomb, BoostBombAttachment.Picture));
        Add(BoostCannonAttachment.Charge, () => new BoostCharge(SkillPropType.Straight_Punch, BoostCannonAttachment.Picture));
        Add<Fairy>();

        AddEffect(CloudAttachment.Puff, Puffs);
        AddEffect("Effect_Ball_Bear", Toss("bear_head", 104));
        AddEffect("Effect_Ball_Chain", Scatter("chain_link", 8, (24, 32)), Toss("chain_lock", 44));
        AddEffect("Effect_Ball_Helmet", Toss("helmet", 112));
        AddEffect("Effect_Ball_Net", Scatter("net_scrap", 12, (44, 64)) with { Radius = (40, 120) }, Toss("spider", 64));
        AddEffect("Effect_Ball_Propeller", Toss("dragonfly_rotor", 104) with { Gravity = 300, Spin = 900 });
        AddEffect("Effect_Ball_Boost", Scatter("fx_star", 8, (26, 44)) with { Colors = [Palette.Gold], Gravity = 500 });
    }

    /// <summary>Pieces of one picture, scattered and falling.</summary>
    internal static Emitter Scatter(string picture, int count, Spread size) => Debris with { Pictures = [picture], Burst = count, Size = size };

    static Emitter Toss(string picture, float size) => Tossed with { Pictures = [picture], Size = size };

    void AddEffect(string name, params Emitter[] emitters) => Add(name, () => Effect(emitters));

    /// <summary>An effect of the board, whose parent is in world units, made of the bursts of these emitters.</summary>
    internal static Node Effect(params Emitter[] emitters) => Ui.Group(Ui.Art([.. emitters.Select(emitter => Ui.Particles(emitter))]));
}
