/*
 * Picks the prop to show from the player's current level, with OK and the close button doing the
 * same. Closing leads on to the guide, which OnHide opens.
 */
namespace Zephan.Level;

/// <summary>Introduces the wild card or the glove, and hands over to the guide that has the player fire it.</summary>
public sealed class GamePropDescribeMenu : PopupMenuForm
{
    Sprite describeImage = null!;
    TextLocalize describeText = null!;
    DelayButton okButton = null!, closeButton = null!;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(okButton, OnClose);
        Listen(closeButton, OnClose);
        // The level must be one of the two guide levels. On another, an error is logged and the
        // picture and text stay empty, but the buttons still work.
        if (GameManager.PlayerData.NowLevel == Constant.GameConfig.showWildPropGuideLevel)
            Describe(SkillPropType.Wild_Card, "Guide.Rainbow Ball can be matched with any color!");
        else if (GameManager.PlayerData.NowLevel == Constant.GameConfig.showTransversePropGuideLevel)
            Describe(SkillPropType.Transverse_Elimination, "Guide.Boxing Glove can smash an entire row!");
        else
            Log.Error("Prop Guide Level is invalid");
    }

    public override void OnClose() => Close();

    public override void OnHide(Action? hideSuccessAction = null, object? userData = null)
    {
        // The cover goes on before the guide is requested. Both callbacks lift it, since a path
        // without that would leave it in place.
        Hud.Cover(true);
        UIComponent.Instance.ShowUIForm("PropGuideMenu", UIGroups.Popup, _ => Hud.Cover(false), () => Hud.Cover(false));
        base.OnHide(hideSuccessAction, userData);
    }

    protected override Node Build() => Kit.Popup("Prop.New Prop!", out closeButton,
        Kit.Page(Kit.Showcase(Ui.Icon(null, 320, out describeImage)), Kit.Text("", out describeText)),
        Kit.Button("Common.OK", Tone.Green, out okButton)).WithFox(FoxClip.Cheer);

    void Describe(SkillPropType prop, string term)
    {
        describeImage.Show($"{prop}");
        describeText.SetTerm(term);
    }
}
