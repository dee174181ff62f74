using System.Runtime.InteropServices;

namespace Zephan.Engine;

/// <summary>A sound. Its length is known at once; its samples are made on another thread when it is first heard.</summary>
public sealed partial class SoundClip
{
    static int synthesising;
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
    public Task<Samples> Synthesise()
    {
        if (samples is not null)
            return samples;

        Interlocked.Increment(ref synthesising);
        return samples = Task.Factory.StartNew(() =>
        {
            try
            {
                Yield();
                return Synthesiser.Render(recipe);
            }
            finally
            {
                Interlocked.Decrement(ref synthesising);
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>
    /// How many sounds are being synthesised now. A tune begun as a screen opens takes a core for a second or two after
    /// it, which whoever times that screen's frames waits for.
    /// </summary>
    public static int Synthesising => Volatile.Read(ref synthesising);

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
