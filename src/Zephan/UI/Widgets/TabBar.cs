namespace Zephan.UI;

/// <summary>Tabs of which one is chosen. <see cref="Kit.Tabs"/> makes them.</summary>
public sealed class TabBar(IReadOnlyList<DelayButton> tabs) : Component
{
    /// <summary>The player chose another tab.</summary>
    public event Action<int>? Changed;

    public int Index { get; private set; }

    /// <summary>Shows a tab as chosen without telling anybody.</summary>
    public void Select(int index)
    {
        Index = index;
        foreach (var (i, tab) in tabs.Index())
        {
            tab.Body!.Require<Sprite>().Show(i == index ? "tab_on" : "tab_off");
            tab.Caption.SetMaterialPreset(i == index ? Tone.Amber.Preset : Tone.Blue.Preset);
        }
    }

    protected override void OnAttached()
    {
        foreach (var (i, tab) in tabs.Index())
            tab.Clicked += () => Choose(i);
        Select(0);
    }

    void Choose(int index)
    {
        if (index == Index)
            return;
        Select(index);
        Changed?.Invoke(index);
    }
}
