using Zephan.Level;
using Zephan.LevelUI;
using Zephan.UI;

namespace Zephan.Tools;

// A player who knows the game already: he does what each guide asks, and no more.
public sealed partial class TestGame
{
    /// <summary>Gets past every guide on the screen. Those to aiming and bouncing end with the next press on the board.</summary>
    public TestGame PassGuides()
    {
        for (var shown = NextGuideStep(); shown is not null; shown = NextGuideStep())
            shown();
        return this;
    }

    Action? NextGuideStep()
    {
        if (Shows(ChangeBallGuideManager.FormName))
            return () => SwapBalls().WaitUntilGone(ChangeBallGuideManager.FormName);
        foreach (var form in (ReadOnlySpan<string>)[nameof(GamePropDescribeMenu), PropGuideMenu.FormName, CommonGuideMenu.FormName])
        {
            if (Shows($"{form}/OK"))
                return () => Tap($"{form}/OK").Wait(0.3f);
        }
        // A full prop's guide lets only the prop be touched.
        foreach (var prop in Enum.GetNames<SkillPropType>())
        {
            if (Shows($"{PropGuideMenu.FormName}/{prop}"))
                return () => Tap($"{PropGuideMenu.FormName}/{prop}").WaitUntilGone(PropGuideMenu.FormName);
        }
        return null;
    }
}
