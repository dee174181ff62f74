/*
 * Holds up to two pages, the losses and then the claim, and steps through them. OnInit asks the
 * subclass for its Stakes, derives the number of pages, fills a slot for each loss and has the
 * subclass place them. Each OnShow then turns one page and, unless told to skip it, runs the
 * subclass's Animate. OnReset destroys the slots and sets the page count back, so that OnInit can
 * run again.
 */
namespace Zephan.LevelUI;

/// <summary>
/// The pages that a player sees before giving a level up: what would be lost, then what a win would let them claim.
/// </summary>
public abstract class LossList : Component
{
    /// <summary>
    /// LostObjectsArea has a layout for each count up to this one, so a higher limit needs more
    /// layouts there.
    /// </summary>
    protected const int MostSlots = 6;

    protected readonly List<LostObjectItemSlot> itemSlots = [];
    protected Node Area1 = null!, Area2 = null!;
    protected TextLocalize loseObjectsText = null!;

    TextLocalize canGetRewardText = null!;
    SimpleSlider slider = null!;
    Sprite targetImage = null!;
    TaskFlyReward taskReward = null!;

    /// <summary>The number of pages.</summary>
    public int CanShowRank { get; private set; }

    /// <summary>The pages shown so far.</summary>
    public int CurrentShowRank { get; private set; }

    public bool CanShow => CurrentShowRank < CanShowRank;

    public virtual void OnInit()
    {
        var stakes = GatherStakes();
        // Without losses there are no pages, even if a claim exists; losses alone make one page,
        // losses and claims two.
        CanShowRank = stakes.Losses.Count == 0 ? 0 : stakes.Claims.Count == 0 ? 1 : 2;
        foreach (var (sprite, count) in stakes.Losses.Take(MostSlots))
        {
            Area1.Add(Ui.View(out LostObjectItemSlot slot));
            slot.OnInit(sprite, count);
            itemSlots.Add(slot);
        }

        // Must follow the loop, since the layouts depend on the number of slots.
        LayOutLosses();
        if (stakes.Claims.Count > 0)
            ShowClaim(stakes.Claims[0], isOneOfSeveral: stakes.Claims.Count > 1);
    }

    /// <summary>Turns to the next page, if there is one.</summary>
    public virtual void OnShow(bool skipAnim)
    {
        if (!CanShow)
            return;

        // The counter moves first, so pages are numbered from 1 and 0 means that none has been
        // shown.
        ShowPage(++CurrentShowRank);
        if (!skipAnim)
            Animate(CurrentShowRank);
    }

    /// <summary>
    /// Hides both pages but keeps CurrentShowRank, so the next OnShow goes on with the following
    /// page.
    /// </summary>
    public virtual void OnHide() => ShowPage(0);

    public virtual void OnReset()
    {
        Node.KillTweens();
        CanShowRank = CurrentShowRank = 0;
        foreach (var slot in itemSlots)
        {
            slot.OnRelease();
            slot.Node.Destroy();
        }

        itemSlots.Clear();
        taskReward.OnRelease();
    }

    /// <summary>
    /// True for an empty list too, as there is nothing to wait for.
    /// </summary>
    public bool CheckLoadComplete() => itemSlots.TrueForAll(static slot => slot.IsInitComplete);

    /// <summary>
    /// Takes twice the given seconds and starts from the node's present scale, which the caller
    /// sets.
    /// </summary>
    protected static Sequence Swell(Node node, float seconds) =>
        new Sequence().Append(node.ScaleTo(1.07f, seconds)).Append(node.ScaleTo(1, seconds));

    protected abstract Stakes GatherStakes();

    protected abstract void LayOutLosses();

    protected abstract void Animate(int page);

    /// <summary>
    /// Any number but 1 and 2 hides both pages.
    /// </summary>
    protected void ShowPage(int page) => (Area1.Active, Area2.Active) = (page == 1, page == 2);

    /// <summary>
    /// A subclass must call this from Build, for it creates the areas and captions that the other
    /// methods use.
    /// </summary>
    protected Node Pages(float captionY, float width)
    {
        Node Caption(out TextLocalize text) => Kit.Text("", out text, 48).Sized(width, 124).At(0, captionY);
        return Ui.Group(
            new Node("Losses", Caption(out loseObjectsText)).As(out Area1).Hidden(),
            new Node("Claim",
                Kit.Bar(out slider, 480, 70).At(-20, 66),
                Ui.Icon(null, 130, out targetImage).At(-280, 66),
                Ui.Group(Ui.View(out taskReward)).At(270, 60).Scaled(0.55f),
                Caption(out canGetRewardText)).As(out Area2).Hidden());
    }

    void ShowClaim(Stakes.Claim claim, bool isOneOfSeveral)
    {
        canGetRewardText.SetTerm(isOneOfSeveral
            ? "Level.You can claim your rewards if you win the level!"
            : "Level.You can claim your reward if you win the level!");
        // The bar is drawn full, as it would stand after a win.
        slider.CurrentNum = slider.TotalNum = claim.Total;
        targetImage.Show(claim.Icon);
        taskReward.Init(claim.Rewards, claim.Amounts, chest: claim.Chest);
    }
}
