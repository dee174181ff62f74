namespace Zephan.Merge;

/// <summary>A box that hides its prop and keeps it inert until a merge next to it breaks it into a web.</summary>
public sealed class PackingboxLogic : PropAttachmentLogic
{
    const int FirstWeb = 2001, LastWeb = 2003;

    public override void OnInitialize(PropLogic propLogic)
    {
        propLogic.IsPetrified = true;
        propLogic.ShowView(false);
    }

    public override void OnMergeOccurAround() => Release(false);

    public override void OnRelease(PropLogic? propLogic, bool isShutdown)
    {
        if (isShutdown || propLogic?.Square is not { } square)
            return;

        propLogic.IsPetrified = false;
        propLogic.ShowView(true);
        propLogic.SpawnAttachment(Dice.Rules.Range(FirstWeb, LastWeb + 1), square.Position);
        PropsManager.Instance?.ShowBoxBreak(square.Position);
    }
}
