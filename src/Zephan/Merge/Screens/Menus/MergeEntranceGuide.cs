/*
 * Lends the merge entrance to the guide form, so that it shows above the dark, and gives it back
 * on the first tap. Show opens the guide, and Lift then does the moving and waits for the tap.
 */
namespace Zephan.Merge;

/// <summary>After the start popup, the map darkens and an arrow points at the new entrance, which stands over the dark.</summary>
static class MergeEntranceGuide
{
    static readonly Vector2 ArrowFrom = new(0.2f, 0), ArrowTo = new(0.15f, 0);

    public static void Show() => UIComponent.Instance.ShowUIForm(CommonGuideMenu.FormName, UIGroups.Popup, form => Lift((CommonGuideMenu)form),
        () => GameManager.Process.EndProcess(MergeMainBoard.StartGuideProcess));

    static void Lift(CommonGuideMenu menu)
    {
        menu.tipBox.OnHide();
        // With no entrance to point at, the guide is hidden and its process ended here, since no
        // tap would follow.
        if (UIComponent.Instance.GetUIForm(MergeEntrance.FormName, UIGroups.Left) is not MergeEntrance entrance)
        {
            UIComponent.Instance.HideUIForm(menu);
            GameManager.Process.EndProcess(MergeMainBoard.StartGuideProcess);
            return;
        }

        entrance.OnReveal();
        // Kept before SetParent changes them; OnTapped needs both to put the entrance back.
        var (parent, sibling, at) = (entrance.Node.Parent!, entrance.Node.SiblingIndex, entrance.Node.WorldPosition);
        entrance.Node.SetParent(menu.Node, keepWorldPlace: true);
        menu.ShowGuideArrow(at + ArrowFrom, at + ArrowTo, PromptBoxShowDirection.Left);
        entrance.Tapped += OnTapped;

        void OnTapped()
        {
            entrance.Tapped -= OnTapped;
            if (menu.IsOpen)
                UIComponent.Instance.HideUIForm(menu);
            entrance.Node.SetParent(parent, keepWorldPlace: true);
            // Set after the parent, because the index counts among that parent's children.
            entrance.Node.SiblingIndex = sibling;
            entrance.OnReset();
            entrance.OnInit();
        }
    }
}
