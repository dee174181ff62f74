/*
 * Lays out the shop as one scrolling column and sets the section fields that the rest of the class
 * spawns, updates and resets.
 */
namespace Zephan.Merge;

partial class MergeShopMenu
{
    const float ViewHeight = 1180;

    DelayButton m_CloseButton = null!;
    ScrollView m_ScrollRect = null!;
    MergeShopIAPUnit m_MergeShopIAPUnit = null!;
    MergeShopIAPUnit_Thanksgiving m_MergeShopIAPUnit_Thanksgiving = null!;
    MergeShopPropUnit m_MergeShopPropUnit = null!;
    MergeShopEnergyUnit m_MergeShopEnergyUnit = null!;

    protected override Node Build()
    {
        // Both packs are built and OnInit activates one; the props stand last, where ScrollToEnd
        // arrives.
        var column = Ui.Column(24,
                Ui.View(out m_MergeShopIAPUnit),
                Ui.View(out m_MergeShopIAPUnit_Thanksgiving),
                Ui.View(out m_MergeShopEnergyUnit),
                Ui.View(out m_MergeShopPropUnit))
            .Named("Sections");
        return Kit.Popup("Merge.Shop", out m_CloseButton, Ui.Scroll(column, out m_ScrollRect).Sized(Kit.PageWidth, ViewHeight)).WithFox(FoxClip.Cheer);
    }
}
