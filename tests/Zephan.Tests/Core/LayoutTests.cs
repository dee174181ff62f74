/*
 * Checks on a running stage how nested safe areas follow a changing window and how a panel is
 * stretched to a screen height.
 */
namespace Zephan.Tests.Core;

public sealed class LayoutTests : Root
{
    [Fact]
    public void Only_the_outermost_safe_area_keeps_to_the_column_of_a_wide_window()
    {
        Node inner = new Node().Stretched(), outer = new Node("Outer", inner).Stretched();
        Stage.Scene.Add(Ui.Canvas("Canvas", default, outer));
        outer.Attach<SafeArea>();
        inner.Attach<SafeArea>();

        // The return to 1080 shows that the borders go away again.
        foreach (var (windowWidth, bordersShown) in new[] { (1080, false), (1200, true), (1080, false) })
        {
            Screen.Resize(new Vector2(windowWidth, 1920));
            Frames(2);
            Assert.Equal((1080, 1080, 0), (outer.Width, inner.Width, outer.Position.X));
            Assert.Equal(bordersShown, GameManager.DataNode.GetData("ShowFuzzyBoundary", false));
        }
    }

    [Fact]
    public void A_rectangle_is_stretched_down_to_a_height_and_keeps_its_top()
    {
        var panel = new Node { Size = new Vector2(100, 200) };
        Stage.Scene.Add(Ui.Canvas("Canvas", default, panel));
        ScreenPositionUtil.RectTransfromResize(panel, targetY: 460);

        // The top stays at 1060 while the bottom drops from 860 to 460, so the height grows from
        // 200 to 600.
        Assert.Equal(460, Camera.WorldToScreen(panel.WorldRect.Min).Y, 0.1);
        Assert.Equal(1060, Camera.WorldToScreen(panel.WorldRect.Max).Y, 0.1);
    }
}
