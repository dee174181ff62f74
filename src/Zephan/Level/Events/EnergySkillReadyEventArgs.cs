/*
 * Packs the skill type and the tip switch into one tuple payload, so that listeners read both from
 * the same event.
 */
namespace Zephan.Level;

/// <summary>A skill's energy is full.</summary>
public sealed class EnergySkillReadyEventArgs : PayloadEvent<EnergySkillReadyEventArgs, (SkillPropType SkillType, bool ShowTips)>
{
    public SkillPropType SkillType => Payload.SkillType;

    public bool ShowTips => Payload.ShowTips;

    public static EnergySkillReadyEventArgs Create(SkillPropType skillType, bool showTips) => Carrying((skillType, showTips));
}
