/*
 * Shows the bundle as one rig and keeps the elf holder hidden, then launches its elves by slot,
 * fanned out and staggered in time.
 */
namespace Zephan.Board;

/// <summary>A bundle of three fireworks, which go up one after another.</summary>
public sealed class SmallFireworksBall() : ElfCarrier(elfCount: 3)
{
    const float Interval = 0.2f, FanDegrees = 30;

    Rig fireworkAnimation = null!;

    protected override Sorting RestingLayer => Protruding;

    public override void OnInit(int ballStateIndex)
    {
        fireworkAnimation.Idle();
        base.OnInit(ballStateIndex);
    }

    protected override Node BuildBody() => Ui.Group(Ui.Rig("fireworks_bundle", out fireworkAnimation), Holder.Hidden());

    protected override void Launch(FlyingElf flight, Node elf, int slot)
    {
        // Slot 0 leans -30 degrees and leaves at once; slot 2 leans 30 and leaves after 0.4
        // seconds.
        elf.Rotation = (slot - 1) * FanDegrees;
        Field.Later(slot * Interval, () => flight.SetElfObject(elf, delayTime: 0));
    }
}
