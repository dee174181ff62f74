/*
 * Gives engine tests a running stage and the means to play on it. The constructor starts the
 * stage, listens for errors and adds a canvas; Step, Tap and Drag then pass frames and input, and
 * Dispose stops the stage and checks what Note collected.
 */
namespace Zephan.Engine.Tests;

/// <summary>A test on a fresh stage. The stage is static, so these run one after another; any reported error fails them.</summary>
[Collection(nameof(Stage))]
public abstract class StageTest : IDisposable
{
    protected StageTest()
    {
        Stage.Start(new StageSetup());
        Diagnostics.ErrorReported += Note;
        Canvas = Stage.Scene.Add(Ui.Canvas("Canvas", new Sorting(SortLayer.UI)));
    }

    protected Node Canvas { get; }
    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        // Stopping comes before the handler is taken off, so errors reported while stopping count
        // too. The assertion is last, as it may throw.
        Stage.Stop();
        Diagnostics.ErrorReported -= Note;
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Stage.Step();
    }

    protected static Vector2 OnScreen(Node node) => Camera.WorldToScreen(node.WorldRect.Centre);

    protected static void Tap(Vector2 place) => Drag(place, default);

    protected static void Drag(Vector2 from, Vector2 way, int frames = 1)
    {
        Input.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            // A way of 8 in 4 frames moves by 2, 4, 6 and 8; press and release take a frame each
            // besides.
            Input.Move(from + way * i / frames);
            Step();
        }

        Input.Release(from + way);
        Step();
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}.");

    void Note(string message, Exception? exception) => Errors.Add(exception?.ToString() ?? message);
}
