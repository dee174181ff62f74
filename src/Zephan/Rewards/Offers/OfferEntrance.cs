namespace Zephan.Rewards;

/// <summary>A round button at the side of the map that opens an offer.</summary>
public abstract class OfferEntrance : UIForm
{
    const float Size = 144, TagWidth = 176;

    DelayButton button = null!;

    protected abstract string OfferForm { get; }

    protected override bool IsActiveOnlyWhileShown => true;

    public override void OnCover() => button.Interactable = false;

    public override void OnReveal() => button.Interactable = true;

    protected Node Entrance(Tone tone, params ReadOnlySpan<Node?> parts)
    {
        var node = Kit.Pressable(Kit.Medallion(null, tone, Size).With(parts), out button);
        button.OnInit(() => Popups.Open(OfferForm));
        return node;
    }

    /// <summary>A pill under the button, wider than it so that a word has room.</summary>
    protected static Node Tag(Node text) => Ui.Picture("pill").Sized(TagWidth, 52).At(0, -78).With(text.Stretched(new Insets(12, 2, 12, 6))).Leaning();
}
