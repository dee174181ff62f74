namespace Zephan.Rewards;

/// <summary>One life from a teammate.</summary>
public sealed class FreeLifeShowBar : Component
{
    // A stored name that starts with this is that of a holder of the season pass.
    const char PassMark = '\u2802';
    const int LongestName = 10;

    NamePanelManager providerNameText = null!;
    DelayButton addButton = null!;

    public void SetUse(string providerName, Action onClick)
    {
        var hasPass = providerName.StartsWith(PassMark);
        providerNameText.OnInit(hasPass ? providerName[1..] : providerName, hasPass, LongestName);
        addButton.SetListener(onClick);
    }

    protected override Node Build() => Ui.Picture("inset").Sized(Kit.TextWidth, 136).With(
        Ui.Icon("Life", 100).At(-296, 0),
        Kit.PlayerName(out providerNameText, 340).At(-56, 0),
        Kit.Button("Common.Claim", Tone.Green, out addButton, 230, 104).At(240, 0));
}
