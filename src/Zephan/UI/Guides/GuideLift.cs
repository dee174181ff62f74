namespace Zephan.UI;

/// <summary>Lifts a button above a guide's mask. The button does what it always does; its first tap puts it back.</summary>
public static class GuideLift
{
    public static void Above(CommonGuideMenu menu, DelayButton button, Action? tapped = null)
    {
        var node = button.Body is { } body ? FormOf(body) : button.Node;
        var (parent, sibling) = (node.Parent!, node.SiblingIndex);
        node.SetParent(menu.Node, keepWorldPlace: true);
        button.Interactable = true;
        button.Clicked += OnTapped;

        void OnTapped()
        {
            button.Clicked -= OnTapped;
            if (!parent.IsDestroyed)
            {
                node.SetParent(parent, keepWorldPlace: true);
                node.SiblingIndex = sibling;
            }

            tapped?.Invoke();
        }
    }

    // A button that is the tree of a form moves with all of the form, so that its badges and clock come along.
    static Node FormOf(Node body) => body.GetAbove<UIForm>()?.Node ?? body;
}
