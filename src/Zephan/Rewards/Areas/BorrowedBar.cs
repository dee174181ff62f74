namespace Zephan.Rewards;

/// <summary>The coin bar or the life bar, brought up over the dim for as long as rewards fly to it.</summary>
sealed class BorrowedBar
{
    readonly Node? home;
    UIForm? form;

    public BorrowedBar(string name, Node holder)
    {
        home = UIComponent.Instance.GetUIForm(name, UIGroups.Top)?.Node.Parent;
        UIComponent.Instance.ShowUIForm(name, UIGroups.Top, Take, failAction: () => IsSettled = true);

        void Take(UIForm bar)
        {
            (form, IsSettled) = (bar, true);
            bar.Node.SetParent(holder, keepWorldPlace: true);
            bar.OnPause();
        }
    }

    /// <summary>It is shown, or it never will be.</summary>
    public bool IsSettled { get; private set; }

    /// <summary>Puts it back. A bar that was not open before goes away after a moment.</summary>
    public void GiveBack(float linger)
    {
        if (form is not { IsOpen: true })
            return;

        form.Node.SetParent(home ?? form.UIGroup, keepWorldPlace: true);
        form.OnResume();
        if (home is null)
            Tween.After(linger, () => form.Hide()).For(form);
    }
}
