/*
 * Draws one style card and hands its taps out through Button. The card stores neither its type nor
 * its lock: its owner passes them to ShowIcon and Show, which need the nodes that Build creates.
 */
namespace Zephan.Map;

/// <summary>One style on the choose panel. It stands out while it is selected, and wears a coin while it is locked.</summary>
public sealed class StyleButton : Component
{
    const float Size = 340, IconSize = 270, SelectedScale = 0.85f, RestingScale = 0.75f;

    Sprite background = null!;
    Node icon = null!, coinMark = null!, chooseEffect = null!;

    public DelayButton Button { get; private set; } = null!;

    public void ShowIcon(int areaId, int position, int type) => DecorationArt.ShowIcon(icon, areaId, position, type);

    public void Show(bool isSelected, bool isLocked)
    {
        // The card is 340 wide, so it appears 289 wide when selected and 255 at rest, both within
        // the panel's spacing of 300.
        Node.Scaled(isSelected ? SelectedScale : RestingScale);
        background.Show(isSelected ? "card_gold" : "card");
        (chooseEffect.Active, coinMark.Active) = (isSelected, isLocked);
    }

    protected override Node Build()
    {
        var card = Ui.Picture("card", out background).Sized(Size, Size).With(
            icon = new Node("Icon").Sized(IconSize, IconSize).At(0, 6),
            coinMark = Ui.Icon("Coin", 110).Pinned(Anchor.TopRight, -30, -30).With(Ui.Icon("icon_lock", 70).At(26, -30)),
            chooseEffect = Kit.Sparkles(Size, Size));
        // A property cannot be an out argument, so a local carries the button over.
        var node = Kit.Pressable(card, out var button);
        Button = button;
        return node;
    }
}
