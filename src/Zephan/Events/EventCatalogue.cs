namespace Zephan.Events;

/// <summary>The screens of the timed events.</summary>
sealed class EventCatalogue : Catalogue
{
    public EventCatalogue()
    {
        Add<TurntableEntrance>();
        Add<NormalTurntable>();
        Add<SpecialTurntable>();
        Add<TurntableUnlockMenu>();

        Add<LavaDungeonEntrance>();
        Add<LavaDungeonTipsPanel>();
        Add<LavaDungeonStartPanel>();
        Add<LavaDungeonMenu>();
        Add<LavaDungeonRules>();
        Add<LavaDungeonRewardPanel>();
    }
}
