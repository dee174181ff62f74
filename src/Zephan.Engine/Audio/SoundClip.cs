namespace Zephan.Engine;

/// <summary>A sound. Its length is known at once; its samples are made on another thread when it is first heard.</summary>
public sealed class SoundClip
{
    readonly Recipe recipe;
    Task<Samples>? samples;

    /// <exception cref="FormatException">The recipe is malformed.</exception>
    public SoundClip(string name, string recipeText)
    {
        (Name, recipe) = (name, RecipeReader.Read(recipeText));
        Length = recipe.Length;
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    /// <summary>Starts the synthesis unless it has begun. Each sample holds left and right.</summary>
    public Task<Samples> Synthesise() => samples ??= Task.Run(() => Synthesiser.Render(recipe));
}
