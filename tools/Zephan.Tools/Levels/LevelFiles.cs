/*
 * Builds its paths from Content.Root, with the tools' sources in a sibling folder of the content,
 * and reads a level's file anew on each call.
 */
using Zephan.Board;

namespace Zephan.Tools;

/// <summary>Where the levels are, and what they are made from.</summary>
static class LevelFiles
{
    public static string Drawings => Path.Combine(Sources, "Drawings");

    public static string Tuning => Path.Combine(Sources, "tuning.txt");

    static string Sources => Path.Combine(Content.Root, "..", "tools", "Zephan.Tools", "Levels");

    public static string PathOf(int number) => Path.Combine(Content.Root, "Levels", $"{number}.txt");

    public static LevelData Read(int number) => new($"{number}", File.ReadAllText(PathOf(number)));
}
