namespace Zephan.Merge;

/// <summary>A web that greys its prop and pins it to its square; merging an equal prop onto it frees it.</summary>
public sealed class WebLogic : PropAttachmentLogic
{
    public override void OnInitialize(PropLogic propLogic)
    {
        propLogic.IsImmovable = true;
        propLogic.SetGray();
    }

    public override void OnRelease(PropLogic? propLogic, bool isShutdown)
    {
        if (isShutdown || propLogic is null)
            return;
        propLogic.IsImmovable = false;
        propLogic.SetNormal();
    }
}
