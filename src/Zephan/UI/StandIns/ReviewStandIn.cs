/*
 * Shows a row of stars and two buttons, which both just close the sheet and run closed. The tapped
 * rating lives only in the pictures' alpha, so the caller cannot tell one button from the other.
 */
namespace Zephan.UI;

/// <summary>The store's request for a rating. The stars go nowhere.</summary>
public sealed class ReviewStandIn(Action closed) : StandIn
{
    const int Stars = 5;

    protected override Node BuildSheet()
    {
        var stars = new Node[Stars];
        var row = Ui.Row(12).Named("Stars");
        for (var i = 0; i < Stars; i++)
        {
            // Each handler needs its own copy, since the loop's single i would be 5 by the time of
            // a tap.
            var chosen = i;
            row.Add(Kit.Pressable(Ui.Icon("Star", 120).As(out stars[i]).Faded(0.35f), out var star).Named($"Star{i + 1}"));
            star.OnInit(() =>
            {
                foreach (var (j, picture) in stars.Index())
                    picture.Alpha = j <= chosen ? 1 : 0.35f;
            });
        }

        var popup = Kit.Popup("StandIn.Review",
            Kit.Page(Ui.Icon("app_icon", 200), Kit.Text("StandIn.Enjoying the game? Tap a star to rate it in the store.", 42), row),
            Kit.Row(
                Kit.Button("StandIn.Not now", Tone.Amber, out var laterButton),
                Kit.Button("StandIn.Submit", Tone.Green, out var submitButton)));
        laterButton.OnInit(() => Close(closed));
        submitButton.OnInit(() => Close(closed));
        return popup;
    }
}
