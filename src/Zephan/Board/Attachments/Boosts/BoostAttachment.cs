namespace Zephan.Board;

/// <summary>A charge that a boost has put on a ball. When the ball pops or falls, the charge flies off to fill its skill.</summary>
public abstract class BoostAttachment(string chargeAsset, string picture) : AttachmentBase
{
    const float Size = 76;

    ObjectShaker shaker = null!;
    bool isDestroy;

    public override void OnBallDestroy() => Destroy();

    public override void OnStartFall() => Destroy();

    public override void Destroy()
    {
        if (isDestroy)
            return;
        isDestroy = true;
        BoostCharge.Send(chargeAsset, Node.WorldPosition);
        base.Destroy();
    }

    protected override Node BuildBody() => Ui.Group(
        Ui.Icon("fx_ring", 118).Tinted(Palette.Gold).Glowing(),
        Ui.Icon(picture, Size).Having(shaker = new ObjectShaker { AngleShake = 14, CycleCount = 4, ShakeBetweenTime = 1.2f }));

    protected override void OnEnabled() => shaker.OnInit();

    protected override void OnDisabled() => shaker.OnReset();
}
