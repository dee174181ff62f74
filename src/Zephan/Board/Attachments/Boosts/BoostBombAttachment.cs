namespace Zephan.Board;

/// <summary>The boost that fills the bomb.</summary>
public sealed class BoostBombAttachment() : BoostAttachment(Charge, Picture)
{
    public const string Charge = "BoostBomb", Picture = "Bomb";
}
