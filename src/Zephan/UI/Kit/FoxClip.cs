namespace Zephan.UI;

/// <summary>What the fox can do. All but the throw are made to loop.</summary>
public static class FoxClip
{
    public const string Idle = "idle", Cheer = "cheer", Worry = "worry", Point = "point", Throw = "throw";
}
