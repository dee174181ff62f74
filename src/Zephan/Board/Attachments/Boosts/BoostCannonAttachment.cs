namespace Zephan.Board;

/// <summary>The boost that fills the cannon.</summary>
public sealed class BoostCannonAttachment() : BoostAttachment(Charge, Picture)
{
    public const string Charge = "BoostCannon", Picture = "Straight_Punch";
}
