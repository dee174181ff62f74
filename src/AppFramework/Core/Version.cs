namespace AppFramework;

/// <summary>The versions of the framework and of the game that runs on it.</summary>
public static class Version
{
    public const string AppFrameworkVersion = "v1.0.0";

    static IVersionHelper? helper;

    /// <summary>Tells the framework which game it serves.</summary>
    public interface IVersionHelper
    {
        string GameVersion { get; }

        int InternalGameVersion { get; }
    }

    public static string GameVersion => helper?.GameVersion ?? "";

    public static int InternalGameVersion => helper?.InternalGameVersion ?? 0;

    public static void SetVersionHelper(IVersionHelper? versionHelper) => helper = versionHelper;
}
