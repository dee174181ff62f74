namespace Zephan.Board;

/// <summary>The number that a ball has just stopped showing, drifting up and away.</summary>
public sealed class FadingNumber : Component
{
    Sprite number = null!;

    public void Show(string picture, float alpha, float rise, float seconds)
    {
        Node.KillTweens();
        number.Show(picture);
        Node.At(0, 0).Faded(alpha).Active = true;
        Node.MoveYTo(rise, seconds);
        Node.FadeTo(0, seconds).Eased(Ease.InQuad).Then(() => Node.Active = false);
    }

    protected override Node Build() => Ui.Picture(null, out number).Sorted(SortLayer.Ball, 25).Hidden();
}
