/*
 * Packs the skill type and the added energy into one tuple payload, which the two properties read
 * back for listeners.
 */
namespace Zephan.Level;

/// <summary>A skill gained energy.</summary>
public sealed class EnergySkillFillEventArgs : PayloadEvent<EnergySkillFillEventArgs, (SkillPropType SkillType, float FillNum)>
{
    public SkillPropType SkillType => Payload.SkillType;

    public float FillNum => Payload.FillNum;

    public static EnergySkillFillEventArgs Create(SkillPropType skillType, float fillNum) => Carrying((skillType, fillNum));
}
