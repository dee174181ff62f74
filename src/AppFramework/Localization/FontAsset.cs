namespace AppFramework.Localization;

/// <summary>The font of a group of languages. Its letters come from the system: see <see cref="Fonts"/>.</summary>
public sealed record FontAsset(string Name);
