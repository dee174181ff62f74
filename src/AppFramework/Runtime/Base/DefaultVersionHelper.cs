namespace AppFramework.Runtime;

/// <summary>Reports the version with which the game was built.</summary>
public sealed class DefaultVersionHelper : Version.IVersionHelper
{
    public string GameVersion { get; } = VersionOf(typeof(DefaultVersionHelper));

    public int InternalGameVersion => 0;

    internal static string VersionOf(Type type) => type.Assembly.GetName().Version!.ToString(fieldCount: 3);
}
