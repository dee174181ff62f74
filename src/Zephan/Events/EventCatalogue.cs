/*
 * Registers the timed events' screens by type, grouped by event, all in the constructor, so that
 * creating the catalogue is enough to fill it. A new screen of these events needs its own line
 * here.
 */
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

        Add<BalloonRiseEntrance>();
        Add<BalloonRiseStartMenu>();
        Add<BalloonRiseRules>();
        Add<BalloonRiseMenu>();
        // A pooled cell of the menu's list; BalloonRiseScrollColumn asks for it by this type's
        // name.
        Add<BalloonRiseStage>();

        Add<PinataEntrance>();
        Add<PinataMenu>();
        Add<PinataRewardPanel>();

        Add<WinningStreakBanner>();
        Add<WinningStreakTipMenu>();
    }
}
