/*
 * Registers the forms of the launcher, the skills and the props in its constructor, and one
 * particle effect that comes from a builder function instead of a type.
 */
namespace Zephan.Level;

/// <summary>The forms of the launcher and the props, and their effects.</summary>
sealed class LevelCatalogue : Catalogue
{
    public LevelCatalogue()
    {
        // The same constant is the form's Name, so the two cannot drift apart.
        Add<BallLauncherManager>(BallLauncherManager.FormName);
        Add<GameSkillPanelManager>(GameSkillPanelManager.FormName);
        Add<GameSkillCancelPanel>();
        Add<GamePropDescribeMenu>();
        Add<PropGuideMenu>(PropGuideMenu.FormName);
        Add(BallLauncherManager.ChangeToCoinEffect, () => Ui.Particles(new Emitter
        {
            Pictures = ["fx_sparkle", "fx_star", "fx_dot"],
            Colors = [Palette.Gold, Palette.Cream, Palette.Orange],
            Burst = 14,
            Life = (0.3f, 0.48f),
            Speed = (300, 620),
            Drag = 4,
            Size = (24, 52),
            Glows = true,
        }).Hidden());
    }
}
