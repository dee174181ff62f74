using Zephan.Board;
using Zephan.Core;
using Zephan.Level;

namespace Zephan.Tests.Board;

public class SpecialBallTests
{
    const string Greens = "g g g g g g g g g g g | g g g g g g g g g g";

    /// <summary>A red ball is shot at the middle of a row: its name, the board, that row, the board after it and the moves gained.</summary>
    public static TheoryData<string, string, int, string, int> Shots => new()
    {
        { "plus five", "b . . . . g | . . . . 26 g", 2, "b . . . . g | . . . . . g | . . . . . r", 5 },
        { "plus one", "b . . . . g | . . . . 25 g", 2, "b . . . . g | . . . . . g | . . . . . r", 1 },
        { "minus one", "b . . . . g | . . . . 27 g", 2, "b . . . . g | . . . . . g | . . . . . r", -1 },
        { "a fallen bonus gives nothing", "b . . . . r | . . . 26 r r 25", 2, "b", 0 },
        { "bomb", "g g g g g g g | . . g g 43 g g", 2, "g g g g . . g | . . g . . . g", 0 },
        { "bombs in a chain", "g g g g g g g | . g g 43 43 g g", 2, "g g g . . . g | . g . . . . g", 0 },
        { "frozen bomb", "g g g g g g | . . . . 43/6 g", 2, "g g g g g g | . . . . 43/6 g | . . . . . r", 0 },
        { "fresh countdown bomb", "g g g g g g g g g | g g g g 61 g g g g", 2, "g g . . . . . . g | g . . . . . . . g", 0 },
        { "crystal", "y y y y y b b g | . . . . 55 p . g", 2, ". . . . . . . g | . . . . . . . g", 0 },
        { "rocket", "g g g g g g | b 17 b . 47 b b b", 2, "g g g g g g", 0 },
        { "left arrow", "g g g g g g | b b . b 36 y", 2, "g g g g g g | . . . . . y", 0 },
        { "right arrow", "g g g g g g g | . . . b 37 y y", 2, "g g g g g g g | . . . b", 0 },
        { "up left arrow", Greens + " | . . . . g g | . . . . 34 y", 4, "g g g . g g g g g g g | g g g . g g g g g g | . . . . . g | . . . . . y", 0 },
        { "up right arrow", "g g g g g g g | . . . . 35 y", 2, "g g g g g . g | . . . . . y", 0 },
        { "colourless turns", "b . . g g g | . . . 42 r r", 2, "b . . g g g | . . . r", 0 },
        { "colourless matches", "b r r r g g | . . . 42 r r", 2, "b . . . g g", 0 },
        { "windmill", "17 17 17 17 14/2 18/2 17 17 | . . . . 16 17", 2, "17 17 17 b 14 b b 17 | . . . . . b | . . . . . b", 0 },
        { "rainbow", "b 17 17 17 17 18 17 17 | . . . . 58 17", 2, "b 17 17 b b b b 17 | . . . . . b | . . . . . b", 0 },
        { "crown", "b . . . . g | . . . . 59 59", 2, "b . . . . g", 0 },
        { "two colours", "b . . . 45 g | . . . . 30 32", 2, "b . . . 45 g", 0 },
        { "firework", "b b b . . 23 . . . 27 | . . . . r r", 2, ". . . . . . . . . 25", 0 },
        { "three fireworks", "b . g . y . . . . 27 | . . . . 97 17", 2, ". . . . . . . . . 25", 0 },
        { "bottle", "r b 30 b b g b r | . . . . 6 g", 2, ". b . b b g b | . . . . . g", 0 },
        { "wheel", "b y 17 . . g | . 60 p . . g", 2, "b . y . . g | . 60 17 . . g | . . p . . r", 0 },
        { "wheel at the edges", "b 60 y . . g | 60 p . . . g", 2, "b 60 y . . g | 60 p . . . g | . . . . . r", 0 },
        { "wheel cut off", "b . . . . r | . . . 60 r r", 2, "b", 0 },
        { "snow babies", "b . 17 18 19 b 20 . . 17 | . . . . r r", 2, "b 17 18 b 19 b 20 b . 17", 0 },
        { "snow babies face to face", "20 17 19 . . g . . 20 17 17 | . . . . . g", 2, "20 17 19 . . g . . 20 17 17 | . . . . . g | . . . . . r", 0 },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void One_shot_does_the_same_after_an_undo_in_the_middle_of_it(string kind, string board, int row, string expected, int gain)
    {
        using var game = BoardGame.Start(board);
        var before = game.Board;
        foreach (var frames in (int[])[24, 38, 60])
        {
            game.Launch(row, 5).Game.Step(frames);
            game.Undo().Game.Wait(1);
            Assert.Equal((kind, before, 20), (kind, game.Board, game.Level.CurrentStepLimit));
            Assert.Empty(GameCabinet.Instance.moveByEffects.Children);
        }

        game.Shoot(row, 5);
        Assert.Equal((kind, expected, 19 + gain), (kind, game.Board, game.Level.CurrentStepLimit));
        Assert.Equal(game.Level.GetTargetBallsList(ball => ball.Type is BallType.NORMAL or BallType.SPECIAL).Count, game.Level.CurrentTargetCount);
    }
}
