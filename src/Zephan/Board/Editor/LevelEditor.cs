namespace Zephan.Board;

// PLACEHOLDER
/// <summary>The desktop level editor.</summary>
public static class LevelEditor
{
    /// <summary>The folder of the level files that it reads and writes.</summary>
    public static string fileDir = "";
}
