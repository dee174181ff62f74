namespace Zephan.Map;

/// <summary>How the decoration screens show the current area's progress on a bar.</summary>
public static class AreaProgress
{
    public static void ShowAreaProgress(this SimpleSlider bar, int built)
    {
        bar.TotalNum = DecorationDataManager.Instance.NowAreaItemMax;
        bar.CurrentNum = built;
        bar.SliderText.Text = $"{built}/{bar.TotalNum}";
    }
}
