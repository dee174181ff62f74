/*
 * Sets the development switches on a running game and checks that it starts in a level and drops
 * the skill panel.
 */
namespace Zephan.Tests.Journeys;

public sealed class DevelopmentSwitchTests
{
    [Fact]
    public void The_switches_skip_the_map_and_take_the_skills_away()
    {
        using var game = TestGame.Open(new GameSetup { Level = 3 }).Boot();
        var switches = Stage.Root.GetBelow<GameTest>()!;
        // Set between Boot and WaitForStartUp, before the start-up chooses where to go.
        switches.stright_EnterGame = true;
        Assert.Equal("ProcedureGame", game.WaitForStartUp().Procedure);

        game.WaitFor("GameSkillPanel");
        switches.disable_SkillPanel = true;
        game.WaitUntilGone("GameSkillPanel");
    }
}
