/*
 * Checks prompt bubbles: where they grow from their target, how reward slots are laid out and what
 * is left when a bubble is released or reused. Each test adds a prompt to the canvas, fills or
 * initialises it and waits for it to settle before measuring. Several fill the same prompt twice,
 * since leftovers of the earlier use are what they look for.
 */
using Zephan.Teams;

namespace Zephan.Tests.UI;

public class PromptTests : WidgetTest
{
    [Theory]
    [InlineData(PromptBoxShowDirection.Up, 0, 315)]
    [InlineData(PromptBoxShowDirection.Down, 0, -315)]
    [InlineData(PromptBoxShowDirection.Left, -520, 0)]
    [InlineData(PromptBoxShowDirection.Right, 520, 0)]
    public void ABubbleGrowsAwayFromItsTargetUnlessForbidden(PromptBoxShowDirection direction, float x, float y)
    {
        Canvas.Add(Ui.View(out TextPromptBox prompt));
        prompt.SetText("Level.Level {0}", 7);
        prompt.ShowPromptBox(direction, Canvas.WorldPosition);
        Game.Wait(0.4f);
        Assert.Equal(["Level 7"], Game.Texts("TextPromptBox"));
        Assert.Equal(new Vector2(x, y), Vector2.Round(Canvas.ToLocal(prompt.Box.WorldRect.Centre)));

        prompt.ForbidShow = true;
        prompt.ShowPromptBox(direction, default);
        Assert.False(prompt.Node.Active);
    }

    [Theory]
    [InlineData(3, false, 500, 200)]
    [InlineData(7, false, 670, 350)]
    [InlineData(7, true, 500, 500)]
    public void RewardsAreLaidOutInAGrid(int count, bool balanced, float width, float height)
    {
        Canvas.Add(Ui.View(out ItemPromptBox prompt));
        (prompt.SpaceX, prompt.BoxPadding, prompt.BalancedArrange) = (20, new Vector2(10, 50), balanced);
        // Eight slots come first, so that any surplus from an earlier filling would show in the
        // count.
        Fill(prompt, 8);
        Fill(prompt, count);
        prompt.ShowPromptBox(PromptBoxShowDirection.Up, default);
        Game.Wait(1);

        // Slots are 150 wide, the step of 170 less SpaceX. Three give 3 * 150 + 2 * 20 + 10 = 500
        // by 150 + 50 = 200. Seven take four columns in two rows, 670 by 350, or when balanced
        // three columns in three rows, 500 by 500.
        Assert.Equal((new Vector2(width, height), count), (prompt.Box.Size, Game.Texts("ItemPromptBox").Length));
        Assert.Equal(170, prompt.Box.Children[1].Position.X - prompt.Box.Children[0].Position.X);
    }

    [Fact]
    public void AReleaseStopsSlotsThatAreOnTheirWay()
    {
        Canvas.Add(Ui.View(out ItemPromptBox prompt));
        Fill(prompt, 4);
        // Two steps leave the slots still on their way; any that arrived after the release would
        // join the single new one.
        Game.Step(2);
        prompt.OnRelease();
        Fill(prompt, 1);
        Game.Wait(0.5f);
        Assert.Single(prompt.Box.Children);
    }

    [Fact]
    public void AReusedChatBubbleDeletesOnlyItsLatestMessage()
    {
        Canvas.Add(Ui.View(out TeamChatButtonPromptBox prompt));
        var deletions = 0;
        GameManager.Event.Subscribe(RemoveTeamMessageEventArgs.EventId, (_, _) => deletions++);
        prompt.Init(new TeamMessage());
        // If the first Init left its handler on the button, one tap would raise two deletions.
        prompt.Init(new TeamMessage());
        prompt.ShowPromptBox(PromptBoxShowDirection.Down, default);

        Game.Tap("Delete").Wait(0.3f);
        Assert.Equal(1, deletions);
    }

    static void Fill(ItemPromptBox prompt, int count) =>
        prompt.Init([.. Enumerable.Repeat(TotalItemType.Bomb, count)], [.. Enumerable.Range(1, count)]);
}
