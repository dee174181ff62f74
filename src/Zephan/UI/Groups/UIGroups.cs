namespace Zephan.UI;

/// <summary>The names of the groups.</summary>
public static class UIGroups
{
    public const string Top = "TopUI";
    public const string Bottom = "BottomUI";
    public const string Left = "LeftUI";
    public const string Right = "RightUI";
    public const string Slider = "SliderUI";
    public const string Popup = "PopupUI";

    /// <summary>Both layers have a group of this name.</summary>
    public const string Bg = "BgUI";

    /// <summary>Of the runtime layer: it lies over everything and outlives scenes.</summary>
    public const string General = "GeneralUI";

    /// <summary>The groups that frame the map's main area.</summary>
    public static readonly string[] MapFrame = [Top, Bottom, Left, Right, Slider];

    public static string Area(int number) => $"Area{number}";
}
