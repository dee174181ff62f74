/*
 * Shows a skill's icon over a title, then flies the icon alone into the target button. OnInit has
 * to come before each showing, because a flight leaves the icon shrunk, displaced and inactive,
 * and the title inactive. ShowSkillTipAnim returns the running sequence and runs the callback at
 * its end.
 */
namespace Zephan.LevelUI;

/// <summary>Tells that a skill is ready, then flies into its button.</summary>
public sealed class GameSkillFillTip(SkillPropType skill, string term) : Component
{
    const float GrowSeconds = 0.2f, BackOff = 0.1f, BackOffSeconds = 0.15f, FlightSeconds = 0.32f, FadeSeconds = 0.2f;

    Node skillImage = null!, textImage = null!;

    public SkillPropType Skill => skill;

    public void OnInit()
    {
        skillImage.KillTweens();
        (skillImage.Scale, skillImage.Position, skillImage.Active, textImage.Active) = (Vector2.One, Vector2.Zero, true, true);
    }

    /// <param name="target">The button that the skill flies into.</param>
    /// <param name="darkBg">The shade behind the tip, faded out as the skill leaves.</param>
    public Tween ShowSkillTipAnim(Node target, Node darkBg, Action callback)
    {
        var away = skillImage.WorldPosition - target.WorldPosition;
        // Backs off 0.1 world units, straight away from the button. If the icon is already on the
        // button there is no direction, and normalizing a zero vector would give NaN, so it stays
        // put.
        var backOff = away.LengthSquared() < 1e-5f ? Vector2.Zero : Vector2.Normalize(away) * BackOff;
        // Takes 1.07 seconds in all, and the title goes after 0.6. The places of icon and button
        // are read as the sequence is built, so a button that moves later is not followed.
        return new Sequence()
            .Append(Node.ScaleTo(1.2f, GrowSeconds))
            .Append(Node.ScaleTo(1, GrowSeconds))
            .Append(darkBg.FadeTo(0, FadeSeconds))
            .Call(() => textImage.Active = false)
            .Append(Tween.Vector(() => skillImage.WorldPosition, place => skillImage.WorldPosition = place,
                skillImage.WorldPosition + backOff, BackOffSeconds))
            .Append(skillImage.ScaleTo(0.2f, FlightSeconds).Eased(Ease.InCubic))
            .Join(Tween.Vector(() => skillImage.WorldPosition, place => skillImage.WorldPosition = place,
                target.WorldPosition, FlightSeconds).Eased(Ease.InCubic))
            .Call(() => skillImage.Active = darkBg.Active = false)
            .For(Node)
            .Then(callback);
    }

    protected override Node Build() => Ui.Group(
        Ui.Group(Kit.Glow(420, Palette.Gold), Kit.Rays(520), Ui.Icon($"{skill}", 220)).As(out skillImage),
        Kit.Heading(term, 64, MaterialPresetName.Title_Red, 700).At(0, -200).As(out textImage)).Hidden();
}
