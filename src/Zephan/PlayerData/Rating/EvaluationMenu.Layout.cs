/*
 * Builds the rating popup: five star buttons, a caption for each rating, a pointing hand and the
 * rate button. Build keeps the parts that EvaluationMenu's other half switches on and off, and
 * both button pictures, so enabling the button later only swaps them.
 */
namespace Zephan.PlayerData;

public sealed partial class EvaluationMenu
{
    const float StarSize = 132, HandSize = 150;

    /// <summary>
    /// In star order: the caption at index n - 1 belongs to n stars.
    /// </summary>
    static readonly string[] Captions =
        ["Rate.Terrible", "Rate.Not great", "Rate.It's okay", "Rate.I like it", "Rate.I love it!"];

    Node[] stars = [];
    DelayButton[] starButtons = [];
    DelayButton rateButton = null!, closeButton = null!;
    Node describeText = null!;
    TextLocalize rateText = null!;
    Node[] starTexts = [];
    Sprite rateButtonImage = null!;
    Picture? greyMaterial, greenPicture;
    Rig handAnim = null!;

    protected override Node Build()
    {
        stars = new Node[MostStars];
        starButtons = new DelayButton[MostStars];
        var row = Ui.Row(10).Named("Stars");
        for (var i = 0; i < MostStars; i++)
        {
            // A tinted star stays in place as the empty one, and the hidden star over it is what
            // ShowStars turns on.
            var slot = Ui.Icon("Star", StarSize).Tinted(Color.Hex(0x8c7a99)).With(
                Ui.Icon("Star", StarSize).As(out stars[i]).Hidden());
            row.Add(Kit.Pressable(slot, out starButtons[i]).Named($"Star{i + 1}"));
        }

        // Kept outside the layout so the hand does not push the stars aside. Its scale is 150 /
        // 100 = 1.5.
        row.Add(Ui.Rig("RateHand", out handAnim).OutsideLayout().Pinned(Anchor.Right, -40, -70).Scaled(HandSize / 100));

        starTexts = [.. Captions.Select(term => Kit.Text(term, 48).Named(term[(term.IndexOf('.') + 1)..]).Hidden())];
        var button = Kit.Button("Rate.Rate", Tone.Green, out rateButton, 480);
        // The green picture is read from the fresh button, before ShowRateButton can turn it grey.
        rateButtonImage = button.Find("button_green")!.Require<Sprite>();
        rateText = button.Find("Face")!.Children[0].Require<TextLocalize>();
        (greenPicture, greyMaterial) = (rateButtonImage.Picture, Assets.Picture("button_grey"));

        return Kit.Popup("Rate.Enjoying Zephan?", out closeButton,
            Kit.Page(
                Kit.Text("Rate.Tap a star to tell us how you like the game!", 44).As(out describeText),
                Ui.Group([.. starTexts]).Sized(Kit.TextWidth, 70),
                row),
            button).WithFox(FoxClip.Cheer);
    }
}
