using System.Runtime.InteropServices;

namespace Zephan.Engine;

/// <summary>A sound. Its length is known at once; its samples are made on another thread when it is first heard.</summary>
public sealed partial class SoundClip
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

    /// <summary>
    /// Starts the synthesis unless it has begun. Each sample holds left and right. A tune takes a second or two of a core,
    /// which it yields to the threads that draw, on a thread of its own.
    /// </summary>
    public Task<Samples> Synthesise() => samples ??= Task.Factory.StartNew(() =>
    {
        Yield();
        return Synthesiser.Render(recipe);
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    static void Yield()
    {
        if (!OperatingSystem.IsLinux())
        {
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
            return;
        }

        try
        {
            // The system's threads each have a niceness of their own.
            _ = Nice(10);
        }
        catch (Exception problem) when (problem is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "nice")]
    private static partial int Nice(int more);
}
