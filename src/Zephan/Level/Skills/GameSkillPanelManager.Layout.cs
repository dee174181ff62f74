/*
 * Builds the panel's node tree and colours it for a level skin. Build makes the buttons before the
 * group, because the group lays out their nodes, and leaves the panel at HiddenY, from where
 * OnShow slides it up. Dress is called from OnInit and works on the pictures and buttons that
 * Build stored.
 */
namespace Zephan.Level;

partial class GameSkillPanelManager
{
    const float ButtonPitch = 214;

    /// <summary>In the order of <see cref="SkillPropType"/>.</summary>
    public GameSkillButtonManager[] skills = null!;

    Sprite bgImg = null!, body = null!;
    Node tipArrow = null!, tipArrowImg = null!;

    public GameFillSkillButtonManager Bomb { get; private set; } = null!;

    public GameFillSkillButtonManager StraightPunch { get; private set; } = null!;

    protected override Node Build()
    {
        // The order must follow SkillPropType from 1 up, since ButtonOf uses the value minus one
        // as index: Bomb is 2 and sits at index 1.
        skills =
        [
            Create(new GameSkillButtonManager(SkillPropType.Transverse_Elimination)),
            Bomb = Create(new GameFillSkillButtonManager(SkillPropType.Bomb)),
            Create(new GameSkillButtonManager(SkillPropType.Wild_Card)),
            StraightPunch = Create(new GameFillSkillButtonManager(SkillPropType.Straight_Punch)),
        ];
        // The buttons are centred on x = 0: (index - 1.5) * 214 gives -321, -107, 107 and 321.
        return Ui.Group(
                Ui.Picture("skill_panel_body", out body).Sized(960, 160).At(0, -52).Blocking(),
                Ui.Picture("img_normal_top", out bgImg).Sized(960, 160).At(0, -52),
                Ui.Group([.. skills.Select((skill, index) =>
                    skill.Node.Named($"{skill.Type}").At((index - 1.5f) * ButtonPitch, 0))]),
                new Node("TipArrow", Ui.Icon("icon_arrow_down", 130).As(out tipArrowImg)).As(out tipArrow).Hidden())
            .At(0, HiddenY);
    }

    void Dress(LevelSkin skin)
    {
        body.Gradient = (skin.PanelTop, skin.PanelFoot);
        bgImg.Show($"MenuAtlas[{skin.PanelRim}]");
        foreach (var skill in skills)
            skill.background.Show($"GameAtlas[{skin.SkillButton}]");
    }
}
