using System.Reflection;

namespace Zephan.Engine;

/// <summary>
/// Everything that has an address: a <see cref="Picture"/>, a <see cref="Prefab"/>, a <see cref="RigData"/> or a text
/// (a string, from "Data" or "Levels"). What is read stays cached, so only instances need releasing.
/// </summary>
public static class Assets
{
    const string LevelPrefix = "Levels/";

    static readonly Dictionary<string, Prefab> PrefabsByName = [];
    static readonly Dictionary<string, Picture?> Pictures = [];
    static readonly Dictionary<string, RigData?> Rigs = [];
    static readonly Dictionary<string, object?> Provided = [];

    public static IReadOnlyCollection<Prefab> Prefabs => PrefabsByName.Values;

    /// <summary>Lists the prefabs of every <see cref="Catalogue"/> in an assembly.</summary>
    public static void AddCatalogues(Assembly assembly)
    {
        var names = new HashSet<string>();
        foreach (var type in assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Catalogue))))
        {
            foreach (var prefab in ((Catalogue)Activator.CreateInstance(type, nonPublic: true)!).Prefabs)
            {
                if (!names.Add(prefab.Name))
                    Diagnostics.Report($"The prefab '{prefab.Name}' is listed twice.");
                PrefabsByName[prefab.Name] = prefab;
            }
        }
    }

    /// <summary>Puts an asset at an address in place of any that is there; null makes the address unknown.</summary>
    public static void Provide(string address, object? asset) => Provided[address] = asset;

    /// <summary>Undoes <see cref="Provide"/>.</summary>
    public static void Withdraw(string address) => Provided.Remove(address);

    public static bool Exists(string address) => Find<object>(address) is not null;

    public static T? Find<T>(string address) where T : class => Find(address, typeof(T)) as T;

    public static object? Find(string address, Type type)
    {
        if (Provided.TryGetValue(address, out var provided))
            return type.IsInstanceOfType(provided) ? provided : null;

        return (Wants<Prefab>() ? PrefabsByName.GetValueOrDefault(address) : null)
            ?? (Wants<Picture>() ? FindPicture(address) : null)
            ?? (Wants<RigData>() ? FindRig(address) : null)
            ?? (Wants<string>() ? ReadText(address) : (object?)null);

        bool Wants<T>() => type.IsAssignableFrom(typeof(T));
    }

    /// <summary>A picture that must exist: a missing one is reported, and null.</summary>
    public static Picture? Picture(string address)
    {
        var picture = Find<Picture>(address);
        if (picture is null)
            Diagnostics.Report($"There is no picture '{address}'.");

        // Asked for by name, a picture is about to be shown.
        picture?.Prefetch();
        if (picture is not null)
            Prefab.NoteNamed(picture);
        return picture;
    }

    public static AssetHandle<T> Load<T>(string address) where T : class => new(address, () => Fetch<T>(address));

    public static AssetHandle<object> Load(string address, Type type) =>
        new(address, () => Downloads.FetchNow(address) ? Find(address, type) : null);

    /// <summary>Builds a prefab in a later frame, just before the handle's callback.</summary>
    public static AssetHandle<Node> Instantiate(string address, Node? parent = null, Vector2? worldPosition = null) =>
        new(address, () => Fetch<Prefab>(address)?.Instantiate(parent, worldPosition));

    static T? Fetch<T>(string address) where T : class => Downloads.FetchNow(address) ? Find<T>(address) : null;

    static Picture? FindPicture(string address)
    {
        if (Pictures.TryGetValue(address, out var picture))
            return picture;

        var bracket = address.IndexOf('[');
        return Pictures[address] = Content.Files("Art").TryGetValue(address, out var path) ? new Picture(address, path)
            : bracket >= 0 && address.EndsWith(']') ? FindPicture(address[(bracket + 1)..^1])
            : null;
    }

    static RigData? FindRig(string address)
    {
        if (Rigs.TryGetValue(address, out var rig))
            return rig;
        return Rigs[address] = Content.Files("Clips").TryGetValue(address, out var path) ? RigData.Parse(address, File.ReadAllText(path)) : null;
    }

    static string? ReadText(string address)
    {
        var path = address.StartsWith(LevelPrefix, StringComparison.Ordinal)
            ? Content.Files("Levels").GetValueOrDefault(address[LevelPrefix.Length..])
            : Content.Files("Data").GetValueOrDefault(address) ?? Content.Files("Levels").GetValueOrDefault(address);
        return path is null ? null : File.ReadAllText(path);
    }
}
