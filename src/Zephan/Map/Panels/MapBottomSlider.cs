namespace Zephan.Map;

// PLACEHOLDER
public sealed class MapBottomSlider : UIForm
{
    public void OnBottomButtonClick(int areaIndex) => MapAreaManager.Instance?.SetTargetArea(areaIndex);
}
