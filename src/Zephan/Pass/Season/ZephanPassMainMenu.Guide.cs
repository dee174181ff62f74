/*
 * Leads a new player through three steps, each lifting one part of the menu above a mask and
 * waiting for a tap. StartGuide locks the menu and starts GuideFreeReward, which loads the guide
 * form; its tap leads to GuideProgressBar, whose tap opens the paged guide. The third step is not
 * chained here: OnReveal calls GuidePaidReward when the menu returns while isGuiding is set.
 * EndGuide unloads the form and unlocks the menu, after the last step or when the guide form or
 * the first row is not there.
 */
namespace Zephan.Pass;

// The first visit: the welcome reward, the key bar with the paged guide behind it, and the paid reward, one at a time.
public sealed partial class ZephanPassMainMenu
{
    const float StepPause = 0.5f;

    static readonly Vector2 TipAbove = new(0, 0.4f), TipBelow = new(0, -0.6f);

    void StartGuide()
    {
        isGuiding = true;
        OnPause();
        // Cleared at the start and not at the end, so a guide that is cut short does not begin
        // again at the next showing.
        GameManager.DataNode.SetData(GuideNode, false);
        StartRoutine(GuideFreeReward());
    }

    IEnumerator<Wait> GuideFreeReward()
    {
        yield return Wait.Until(scrollArea.CheckSpawnComplete);
        // The callback below reads leftRewardButton from row 0, so that row must hold its Column
        // first.
        yield return Wait.Until(() => columns[0].Column is not null);
        GameUtility.InstantiateAsync(CommonGuideMenu.FormName, Node, instance =>
        {
            guideMenu = instance.Require<CommonGuideMenu>();
            guideMenu.OnInit();
            guideMenu.OnShow();
            var target = columns[0].Column!.leftRewardButton.Node;
            Lift(target, "ZephanPass.Welcome to the Zephan Pass! Here is your first reward!", TipAbove,
                new Vector2(0.33f, 0), new Vector2(0.4f, 0), PromptBoxShowDirection.Left,
                () => After(Wait.Seconds(StepPause), GuideProgressBar));
        }, EndGuide);
    }

    void GuideProgressBar()
    {
        if (guideMenu is null)
        {
            EndGuide();
            return;
        }

        guideMenu.OnShow();
        Lift(sliderButton.Node, "ZephanPass.Beat levels and collect keys to unlock rewards. Tap to learn more!", TipBelow,
            new Vector2(0, -0.2f), new Vector2(0, -0.27f), PromptBoxShowDirection.Up, OnTipButtonClick);
    }

    /// <summary>The last step, once the paged guide has closed and the menu is in sight again.</summary>
    void GuidePaidReward()
    {
        if (guideMenu is null || columns[0].Column is not { } first)
        {
            EndGuide();
            return;
        }

        guideMenu.OnShow();
        Lift(first.rightRewardButton.Node, "ZephanPass.The Zephan Pass gives you access to special rewards!", TipAbove,
            new Vector2(-0.33f, 0), new Vector2(-0.4f, 0), PromptBoxShowDirection.Right, EndGuide);
    }

    /// <summary>Lifts a part of the menu above the guide's mask; any tap puts it back and takes the next step.</summary>
    void Lift(Node target, string term, Vector2 tip, Vector2 arrowFrom, Vector2 arrowTo, PromptBoxShowDirection direction, Action next)
    {
        var guide = guideMenu!;
        // Read before the target moves: parent and sibling index bring it back later, the place
        // anchors the tip and the arrow.
        var (parent, sibling, at) = (target.Parent!, target.SiblingIndex, target.WorldPosition);
        guide.SetText(term);
        guide.tipBox.SetOkButton(false);
        guide.tipBox.Node.WorldPosition = new Vector2(0, at.Y + tip.Y);
        target.SetParent(guide.Node, keepWorldPlace: true);
        guide.guideArrow.BringToFront();
        guide.ShowGuideArrow(at + arrowFrom, at + arrowTo, direction);
        guide.guideImage.raycastAll = true;
        guide.guideImage.onAreaClick = () =>
        {
            // The target goes home first, or EndGuide would unload it along with the guide's node.
            // The next step runs last, since it may show the same guide again or unload it.
            target.SetParent(parent, keepWorldPlace: true);
            target.SiblingIndex = sibling;
            guide.OnReset();
            guide.OnHide();
            next();
        };
    }

    void EndGuide()
    {
        // The guide is null when it failed to load; then only the flags and the lock are undone.
        if (guideMenu is { } guide)
            GameUtility.UnloadInstance(guide.Node);
        (guideMenu, isGuiding) = (null, false);
        OnResume();
    }
}
