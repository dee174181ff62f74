/*
 * Drives a delayed button and a switch through simulated taps and checks when a click counts and
 * when the control accepts another. The constructor adds the button to the canvas and installs a
 * handler that raises clicks, so each test reads its outcome from that counter and from
 * Interactable. A tap locks the button at once, and its handler runs only after a short wait, so
 * the tests act inside that gap and then wait 0.3 s.
 */
namespace Zephan.Tests.UI;

public class ButtonTests : WidgetTest
{
    static readonly Vector2 Middle = Screen.DesignSize / 2;

    readonly DelayButton button;
    int clicks;

    public ButtonTests()
    {
        Canvas.Add(Kit.Button("Common.OK", Tone.Green, out button));
        button.OnInit(() => clicks++);
    }

    [Fact]
    public void ADoubleTapClicksOnceEvenWhileTimeStands()
    {
        // With scaled time stopped, the button can only click and unlock within the 0.3 s wait by
        // running on unscaled time.
        Time.Scale = 0;
        for (var tap = 0; tap < 2; tap++)
        {
            Input.Press(Middle);
            Input.Release(Middle);
        }

        Game.Wait(0.3f);
        Assert.Equal((1, true), (clicks, button.Interactable));
    }

    [Fact]
    public void ItShrinksWhilePressedAndSwellsUnderThePointer()
    {
        Game.Press(Middle).Wait(0.2f);
        Assert.Equal(0.88f, button.Body!.Scale.X, 3);
        Game.Release().Wait(0.3f);
        Assert.True(button.Body.Scale.X > 1);
        Game.MoveTo(Vector2.One).Wait(0.2f);
        Assert.Equal(1, button.Body.Scale.X, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APendingClickIsDroppedByResettingOrHiding(bool reset)
    {
        Game.Tap(Middle);
        Assert.False(button.Interactable);
        if (reset)
            button.OnReset();
        else
            button.Node.Active = false;
        // A live handler is put back, so a surviving click would still be counted; 0 proves that
        // it was dropped.
        button.OnInit(() => clicks++);
        button.Node.Active = true;

        Game.Wait(0.3f);
        Assert.Equal((0, true), (clicks, button.Interactable));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void WhatItsOwnerSetsWhileAClickIsPendingHoldsAfterIt(bool interactable, int clicked)
    {
        Game.Tap(Middle);
        button.Interactable = interactable;
        // The owner's value does not show yet: even true reads as false until the pending click is
        // over.
        Assert.False(button.Interactable);

        Game.Wait(0.3f);
        Assert.Equal((clicked, interactable), (clicks, button.Interactable));
    }

    [Fact]
    public void ASwitchKnowsItsStateAtOnceAndShowsItAfterTheSlide()
    {
        var node = Canvas.Add(Kit.Switch(out var toggle).At(0, 400));
        toggle.Clicked += () => toggle.ShowStatusChangeAnim(!toggle.IsOn);

        Game.Tap(toggle);
        Assert.Equal((true, false, false), (toggle.IsOn, toggle.Interactable, Game.Shows("switch_on")));
        Game.Wait(0.25f);
        Assert.Equal((52, true, true), (node.Find("switch_knob")!.Position.X, toggle.Interactable, Game.Shows("switch_on")));
    }
}
