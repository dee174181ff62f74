/*
 * Offers two ways on when merge energy has run out: the merge shop or a normal level. Each button
 * closes this popup before it opens the next one, and the close button only closes.
 */
namespace Zephan.Merge;

/// <summary>Out of energy: the merge shop sells more, and a won level pays some.</summary>
public sealed class MergeNoEnergyMenu : PopupMenuForm
{
    DelayButton m_ShopButton = null!, m_PlayButton = null!, m_CloseButton = null!;

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        Listen(m_CloseButton, OnClose);
        Listen(m_ShopButton, () =>
        {
            OnClose();
            Popups.Open("MergeShopMenu", form => (form as MergeShopMenu)?.ScrollToEnd());
        });
        Listen(m_PlayButton, () =>
        {
            OnClose();
            // A player with no level left gets a random one. Its number must be in the data node
            // before LevelStartMenu opens, so that it is there from the start of that menu.
            if (GameManager.Level.CheckIfCompleteAllLevel())
                GameManager.DataNode.SetData("TargetOpenLevelNumber", GameManager.Level.GetRandomLevel());
            Popups.Open("LevelStartMenu");
        });
    }

    public override void OnClose() => Popups.Close(this);

    protected override Node Build() =>
        Kit.Popup("Merge.NoEnergy", out m_CloseButton,
                Kit.Page(
                    Ui.Icon("mergeEnergy", 220),
                    Kit.Text("Merge.NoEnergyText", 44)),
                Kit.Row(
                    Kit.IconButton("merge_shop", "Merge.Shop", Tone.Amber, out m_ShopButton, 360),
                    Kit.Button("Merge.PlayLevel", Tone.Green, out m_PlayButton, 360)))
            .WithFox(FoxClip.Worry);
}
