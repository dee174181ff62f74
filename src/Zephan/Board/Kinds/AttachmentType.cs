namespace Zephan.Board;

/// <summary>What can sit on a ball. A value is also the attachment's index in level texts and its row in the table.</summary>
public enum AttachmentType
{
    None,
    Cloud,
    Dove,
    BearMouseClose,
    BearMouseOpen,
    Spider,
    Ice,
    Helmet,
    BlackCloud,
    Dragonfly,
    Chain,
    BoostBomb = 27,
    BoostCannon = 28,
}
