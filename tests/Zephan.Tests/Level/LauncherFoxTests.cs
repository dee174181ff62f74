/*
 * Plays a five-move level and checks that the launcher's fox idles at first and changes to its
 * worry clip once misses have left two moves or fewer.
 */
using Zephan.Engine;

namespace Zephan.Tests.Level;

public sealed class LauncherFoxTests
{
    [Fact]
    public void TheFoxFretsOnlyOverTheLastMovesOfAShortLevel()
    {
        using var game = Levels.Play(Text("r y g b p r y g b p r|g b p r y g b p r y", shots: "yyyyyyy", moves: 5));
        var fox = Stage.Root.GetAllBelow<LauncherFox>().Single().Node.GetAllBelow<Rig>().Single();
        game.Step(5);
        Assert.Equal(FoxClip.Idle, fox.Clip);

        while (GameManager.Level.CurrentStepLimit > 2)
            game.Miss();
        game.WaitUntil(() => fox.Clip == FoxClip.Worry, 3);
    }
}
