/*
 * Shows a boost as its picture with a count, or as a lock. OnInit switches between the two and
 * reads the count afresh from the player data, so it is called again whenever the level or the
 * count may have changed.
 */
namespace Zephan.PlayerData;

/// <summary>One boost of the profile: how many the player has, or a lock until its level.</summary>
public sealed class MyInfoBoostItem(BoostType boostType) : Component
{
    const float Size = 150;

    Node boostImage = null!, lockImage = null!, body = null!;
    Label numText = null!;
    int currentNum;
    bool isLock;

    public BoostType BoostType => boostType;

    public bool IsLocked => isLock;

    public void OnInit(bool isLock)
    {
        this.isLock = isLock;
        (boostImage.Active, lockImage.Active) = (!isLock, isLock);
        currentNum = GameManager.PlayerData.GetBoostNum(boostType);
        numText.SetRedNumSignText(currentNum);
        // Hides the node around the label, so a locked boost shows no empty badge.
        numText.Node.Parent!.Active = !isLock;
    }

    protected override Node Build() => new Node($"{boostType}",
        body = Kit.Medallion(null, Tone.Blue, Size).With(
            boostImage = Ui.Icon($"{boostType}", Size * 0.7f),
            lockImage = Ui.Icon("icon_lock", Size * 0.5f)),
        Kit.Badge(out numText).Pinned(Anchor.BottomRight, -4, 4)).Sized(Size, Size);
}
