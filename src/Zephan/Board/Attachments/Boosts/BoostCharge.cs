namespace Zephan.Board;

/// <summary>A boost on its way from its ball to its skill's button. An undo calls it back before it fills anything.</summary>
public sealed class BoostCharge(SkillPropType skill, string picture) : Component
{
    const float SquashScale = 0.9f, SquashSeconds = 0.1f, WindUpSeconds = 0.2f, DiveSeconds = 0.3f;
    const float FillSeconds = 0.72f, LifeSeconds = 0.9f;

    /// <summary>How far it backs away from the button before it dives, in world units.</summary>
    const float WindUp = 2;

    Node body = null!;

    public static void Send(string asset, Vector2 from) =>
        BoardPools.Effects.Show(asset, from, LifeSeconds, BoardPools.Overlay, node => node.Require<BoostCharge>().Fly());

    protected override Node Build() => Ui.Group(
        Sparkles.Trail(Palette.Gold, width: 110),
        Ui.Group(Ui.Icon("pop_glow", 210).Tinted(Palette.Gold).Glowing(), Ui.Icon(picture, 130)).As(out body));

    void Fly()
    {
        if (Hud.SkillPanel?.ButtonOf(skill) is not { } button)
            return;
        var (start, target) = (Node.WorldPosition, button.Node.WorldPosition);
        body.Active = true;
        new Sequence()
            .Append(Node.ScaleTo(SquashScale, SquashSeconds))
            .Append(Node.ScaleTo(1, SquashSeconds))
            .Append(Node.MoveTo(BoardPools.Overlay.ToLocal(start + WindUp * (start - target).Unit()), WindUpSeconds))
            .Append(Node.MoveTo(BoardPools.Overlay.ToLocal(target), DiveSeconds).Eased(Ease.InCubic))
            .Call(() => body.Active = false)
            .For(Node);
        After(Wait.Seconds(FillSeconds), Fill);
        GameManager.Sound.PlayAudio("SFX_Get_ingameprop");
    }

    void Fill()
    {
        GameManager.Event.Fire(this, EnergySkillFillEventArgs.Create(skill, 1));
        GameManager.Event.Fire(this, SkillTipAnimFinishedEventArgs.Create(skill));
    }
}
