namespace Zephan.Map;

// PLACEHOLDER
sealed class MapCatalogue : Catalogue
{
    public MapCatalogue()
    {
        Add<MapBottomPanelManager>("MapBottomPanel");
        Add<MapTopPanelManager>("MapTopPanel");
    }
}
