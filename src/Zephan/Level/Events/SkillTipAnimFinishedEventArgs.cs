namespace Zephan.Level;

/// <summary>The announcement of a ready skill has played.</summary>
public sealed class SkillTipAnimFinishedEventArgs : PayloadEvent<SkillTipAnimFinishedEventArgs, SkillPropType>
{
    public SkillPropType SkillType => Payload;

    public static SkillTipAnimFinishedEventArgs Create(SkillPropType skillType) => Carrying(skillType);
}
