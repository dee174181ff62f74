namespace Zephan.Tests.Core;

public class DebugGuiTests
{
    // The debugger's log turned from two lines of text into a row of buttons, and the button took the second line's slot.
    [Fact]
    public void A_button_where_the_last_frame_had_lines_of_text_is_a_button()
    {
        using var game = TestGame.Start(level: 2);
        var gui = new DebugGui(Stage.Root);
        var window = DebuggerComponent.DefaultWindowRect;
        Draw(() =>
        {
            gui.Label("a");
            gui.Label("b");
        });
        Draw(() => gui.Button("c"));

        void Draw(Action controls)
        {
            gui.BeginFrame();
            gui.BeginWindow("w", ref window, "W");
            controls();
            gui.EndWindow();
            gui.EndFrame();
        }
    }
}
