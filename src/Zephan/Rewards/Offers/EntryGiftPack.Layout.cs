/*
 * Builds the form of the entry pack and dresses it for the pack that was drawn. Build runs before
 * the draw, so it starts with purple pictures and leaves most nodes without a place. OnInit then
 * sets pack and isHeroic and calls RefreshLayout, which swaps pictures, texts and colours and ends
 * with ResizeLayout for the positions and sizes.
 */
using Preset = Zephan.UI.MaterialPresetName;

namespace Zephan.Rewards;

public sealed partial class EntryGiftPack
{
    Sprite bgImage = null!, interiorBgImage = null!, tipImage = null!, rewardImage = null!, ribbon = null!;
    TextLocalize titleText = null!, describeText = null!, tipText = null!;

    protected override Node Build()
    {
        // This form does not use Contents, so it has to fill displayArea itself, which the base
        // class needs in OnInit.
        displayArea = Create(new PackageDisplayArea(columns: 5, itemSize: 148, coinSize: 190, "Coin1_275x271"));
        var form = Kit.Form(
            Ui.Picture("GiftPackBg_Purple", out bgImage).Blocking(),
            Ui.Picture("GiftPackInteriorBg_Purple", out interiorBgImage).With(displayArea.Node.At(0, -104), displayArea.CoinItem),
            Ui.Picture("GiftPackReward3_Purple", out rewardImage).With(Kit.Sparkles(600, 340)),
            Kit.Ribbon("Shop.Special Offer", out titleText, "banner2").Where<Sprite>(sprite => ribbon = sprite),
            Kit.Heading("", out describeText, 48).Sized(790, 80),
            Seal(out tipText).Where<Sprite>(sprite => tipImage = sprite),
            BuyButton(),
            Kit.CloseButton(out closeButton));
        return form;
    }

    void RefreshLayout()
    {
        // The colour also ends the picture names below, as in GiftPackBg_Red, so a new colour
        // needs a picture for each of them.
        var (colour, skin, outline, term) = isHeroic
            ? ("Red", Skin.Heroic, Preset.Cou_Red, "Level.Super hard levels are waiting!")
            : ("Purple", Skin.Hard, Preset.Cou_Purple, "Level.Hard levels are waiting!");
        // Packs run in threes: 0, 1 and 2 give pictures 3, 2 and 1, and pack 3 begins again with
        // 3. Picture 1 stands for coins alone and gets the compact layout.
        var picture = 3 - pack % 3;

        bgImage.Show($"GiftPackBg_{colour}");
        interiorBgImage.Show($"GiftPackInteriorBg_{colour}");
        tipImage.Show($"GiftPackTip_{colour}");
        rewardImage.Show($"GiftPackReward{picture}_{colour}");
        ribbon.Show(skin.Banner);
        describeText.SetTerm(term);
        describeText.SetMaterialPreset(outline);
        // The discount is found by the pack's index, so pack 4 shows 75%.
        tipText.SetTerm("Shop.{0}% OFF", Discounts[pack]);
        tipText.SetMaterialPreset(outline);
        titleText.SetMaterialPreset(skin.Preset);
        displayArea.SetFontPresetMaterial(skin.Preset);
        ResizeLayout(isCompact: picture == 1);
    }

    /// <param name="isCompact">The pack holds nothing but coins.</param>
    void ResizeLayout(bool isCompact)
    {
        (Node Node, Vector2 Tall, Vector2 Compact)[] places =
        [
            (bgImage, new(0, 28), new(0, 0)),
            (rewardImage, new(0, 411), new(0, 257)),
            (describeText, new(0, -296), new(0, -240)),
            (buyButton, new(0, -449), new(0, -402)),
            (closeButton, new(416, 653.2f), new(416, 527)),
            (tipImage, new(-403.8f, 555.6f), new(-403.8f, 430)),
            (ribbon, new(0, 644), new(0, 535)),
            (interiorBgImage, new(0, -33.6f), new(0, -89)),
            (displayArea.CoinItem, new(0, 94), new(0, 0)),
        ];
        // Each node has a place for both layouts: the reward picture, for one, sits at 411 when
        // tall and at 257 when compact.
        foreach (var (node, tall, compact) in places)
            node.At(isCompact ? compact : tall);
        // The places above fit only these sizes: the compact background has 86% of its height, and
        // the inner panel shrinks from 423 to 210.
        bgImage.Node.Scaled(1, isCompact ? 0.86f : 1);
        interiorBgImage.Node.Sized(826.5f, isCompact ? 210 : 423);
    }
}
