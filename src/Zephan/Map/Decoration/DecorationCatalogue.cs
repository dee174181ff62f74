/*
 * Registers the decoration screens, then walks through the area ids and registers what each area
 * needs. Areas, thumbnails and pieces are given as an address with a function that builds them,
 * and the pieces follow the area's entry in DecorationLayout.
 */
namespace Zephan.Map;

/// <summary>The decoration game's screens, and every area with its pieces and thumbnails.</summary>
sealed class DecorationCatalogue : Catalogue
{
    public DecorationCatalogue()
    {
        Add<DecorationQuickPanel>();
        Add<DecorationBottomPanel>();
        Add<DecorationBottomChoosePanel>();
        Add<DecorationAreaCompleteMenu>();
        Add<DecorationIntro>();
        Add<DecorationRules>();
        Add<DecorationNeedMoreStars>();
        Add<DecorationNextArea>();
        Add<DecorationViewPanel>();
        Add<DecorationPanel>();
        Add<DecorationViewBottom>();
        Add<DecorationTopPanel>();
        Add<DecorationBrushes>();
        Add<StarFlyObject>();
        Add(DecorationBrushes.Marker, DecorationBrushes.BuildMarker);
        Add(DecorationObject.GlowEffect, DecorationObject.BuildGlow);

        foreach (var areaId in DecorationDataManager.AreaIds)
            AddArea(areaId);
    }

    void AddArea(int areaId)
    {
        Add(DecorationDataManager.AreaResourceName(areaId), () => new DecorationArea(areaId));
        foreach (var complete in (bool[])[false, true])
            Add(DecorationArt.ThumbnailAddress(areaId, complete), () => DecorationArt.Thumbnail(areaId, complete));

        foreach (var item in DecorationLayout.Of(areaId).Objects)
        {
            // An item without a bare look gets no bare address.
            if (item.Bare is not null)
                Add(item.BareAddress, () => DecorationPiece.BareLook(item));

            foreach (var slot in Enumerable.Range(0, item.Slots.Length))
            {
                // Types start at FirstType, so 3 styles give 1, 2 and 3, and with 2 slots the item
                // gets six pieces. Each lambda captures its own loop variables, so it builds the
                // piece its address names.
                foreach (var type in Enumerable.Range(DecorationData.FirstType, item.Styles))
                    Add(item.Address(type, slot), () => new DecorationPiece(item.Address(type, slot), item.Slots[slot]));
            }
        }
    }
}
