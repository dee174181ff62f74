namespace Zephan.UI;

/// <summary>The frame of a popup. Its node is the column that holds the content.</summary>
public sealed class PopupFrame(Sprite background, Sprite plate, TextLocalize title, DelayButton closeButton) : Component
{
    public TextLocalize Title => title;

    public DelayButton CloseButton => closeButton;

    public void SetSkin(Skin skin)
    {
        background.Show(skin.Base);
        plate.Show(skin.Top);
        title.SetMaterialPreset(skin.Preset);
    }
}
