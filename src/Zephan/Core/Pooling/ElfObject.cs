namespace Zephan.Core;

/// <summary>A pooled figure that flies over the board: an elf, a butterfly or a spark.</summary>
public sealed class ElfObject : InstanceObject
{
    public override void Release(bool isShutdown)
    {
        Tween.Kill(Node);
        base.Release(isShutdown);
    }
}
