namespace Zephan.Board;

/// <summary>A ball that holds elves, the little fireworks that fly off when it pops and each burst a group.</summary>
public abstract class ElfCarrier(int elfCount) : BallBase
{
    readonly List<Elf> elfObjects = [];

    protected IReadOnlyList<Elf> Elves => elfObjects;

    /// <summary>Where the elves wait. Like the board, it is in world units.</summary>
    protected Node Holder { get; } = new Node("Holder").Scaled(Screen.UnitsPerWorldUnit);

    public override void OnInit(int ballStateIndex)
    {
        BallRef carrier = ballInfo;
        for (var i = 0; i < elfCount; i++)
        {
            BoardPools.Elves.Spawn(nameof(Elf), default, Holder, figure =>
            {
                if (carrier.Ball is { IsAvailable: true } ball && ball.ball == this)
                    Hold(figure.At(0, 0).Require<Elf>());
                else
                    BoardPools.Elves.Return(figure);
            });
        }
    }

    public override void OnReset()
    {
        elfObjects.ForEach(static elf => BoardPools.Elves.Return(elf.Node));
        elfObjects.Clear();
        base.OnReset();
    }

    public override void OnBallDestroy(bool showEffect, bool forceDestroy, BallData? destroyByBall)
    {
        if (showEffect)
        {
            foreach (var (slot, elf) in elfObjects.Index())
            {
                var flight = new FlyingElf();
                flight.Init();
                Field.AddNeedFlyingObject(flight, isNeedWait: false);
                elf.SetFlyingState();
                elf.Node.Scaled(1).Active = true;
                Launch(flight, elf.Node, slot);
            }
            elfObjects.Clear();
        }
        base.OnBallDestroy(showEffect, forceDestroy, destroyByBall);
    }

    /// <summary>Hands an elf over to its flight, now or a little later.</summary>
    protected abstract void Launch(FlyingElf flight, Node elf, int slot);

    void Hold(Elf elf)
    {
        elfObjects.Add(elf);
        elf.OnInit();
    }
}
