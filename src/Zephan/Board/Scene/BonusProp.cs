/*
 * Carries a skill prop from where it hatches to the launcher. Send takes a node from the pool, and
 * each tween then starts the next step: Hatch grows the icon, FlyToLauncher moves it, and Arm
 * gives back the node and hands over the prop. FadeOut is another way back to the pool.
 */
namespace Zephan.Board;

/// <summary>A skill prop, in canvas units, that hatches from an egg and flies into the launcher.</summary>
public sealed class BonusProp : Component
{
    const float ShownScale = 1.2f, AppearSeconds = 0.4f, FlightSeconds = 0.3f, FadeSeconds = 0.3f;

    Sprite icon = null!;

    public SkillPropType propType { get; private set; }

    public static void Send(SkillPropType type, Vector2 from) =>
        BoardPools.Props.Spawn(nameof(BonusProp), from, BoardPools.Overlay, node => node.Require<BonusProp>().Hatch(type));

    public void SetPropType(SkillPropType skillPropType)
    {
        propType = skillPropType;
        icon.Show(propType == SkillPropType.None ? null : $"{propType}");
    }

    public void FadeOut()
    {
        if (propType != SkillPropType.None)
            Node.FadeTo(0, FadeSeconds).Then(() => BoardPools.Props.Return(Node));
    }

    protected override Node Build() =>
        Ui.Group(Ui.Icon("pop_glow", 220).Tinted(Color.Hex(0xfff3a6)).Glowing(), Ui.Icon(null, 120, out icon));

    void Hatch(SkillPropType type)
    {
        SetPropType(type);
        Node.Scale = default;
        Node.ScaleTo(ShownScale, AppearSeconds).Eased(Ease.OutBack).Then(FlyToLauncher);
    }

    void FlyToLauncher()
    {
        // With no launcher, the prop stays where it is, and Arm still runs to return the node.
        var target = Hud.Launcher?.GetLaunchStartPosition() ?? Node.WorldPosition;
        Node.ScaleTo(1, FlightSeconds).Eased(Ease.InCubic);
        Node.MoveTo(BoardPools.Overlay.ToLocal(target), FlightSeconds).Eased(Ease.InCubic).Then(Arm);
    }

    void Arm()
    {
        BoardPools.Props.Return(Node);
        // The prop is dropped if there is no launcher, if the launcher already holds one, or if
        // the level is won.
        if (Hud.Launcher is not { usingSkillPropType: SkillPropType.None } launcher || GameManager.Level.CheckGameWin())
            return;

        launcher.SetSkillProp(propType);
        GameManager.Sound.PlayAudio("SFX_Get_ingameprop");
        GameManager.DataNode.SetData("HideSkillPropCancelBtn", true);
        Hud.SkillPanel?.ShowCancelPanel(propType);
    }
}
