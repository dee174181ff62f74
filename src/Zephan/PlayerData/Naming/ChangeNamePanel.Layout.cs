/*
 * Builds the popup for entering a name and fills the fields that the rest of the class works with.
 * The continue button carries a green and a grey caption in the same place, of which the logic
 * shows one at a time. The hidden button_grey picture is there only to lend its image to the
 * button.
 */
namespace Zephan.PlayerData;

public sealed partial class ChangeNamePanel
{
    const float ButtonWidth = 480, ButtonHeight = 156;
    const int MostLetters = 16;

    TextField inputField = null!;
    DelayButton closeButton = null!, continueButton = null!;
    Sprite continueButtonImg = null!, mtImage = null!;
    Node activeButtonText = null!, inactiveButtonText = null!;
    TextLocalize oldName = null!;
    Picture? activePicture;

    protected override Node Build()
    {
        var face = Ui.Group(
            Kit.Heading("Common.Continue", 62, Tone.Green.Preset).Stretched().As(out activeButtonText),
            Kit.Heading("Common.Continue", 62, Tone.Grey.Preset).Stretched().As(out inactiveButtonText));
        var button = Kit.Button(Tone.Green, out continueButton, face, ButtonWidth, ButtonHeight).Named("Continue");
        // Found by node name, so the button's sprite must go on being called button_green.
        continueButtonImg = button.Find("button_green")!.Require<Sprite>();
        // Kept before the first swap, since ShowButtonLook overwrites the sprite's picture and
        // needs this one to bring the green look back.
        activePicture = continueButtonImg.Picture;
        var popup = Kit.Popup("Profile.Change name", out closeButton,
            Kit.Page(
                Kit.Text("Profile.Current name: {0}", out oldName, 44),
                Kit.Field("Profile.Type your new name", out inputField, maxLength: MostLetters),
                Kit.Text("Profile.You can change your name only once.", 38).Colored(Palette.FadedBrown)),
            button,
            Ui.Picture("button_grey", out mtImage).Hidden());

        // A name is shown as it was typed, never read as markup.
        oldName.Target.ReadsTags = false;
        return popup;
    }
}
