/*
 * Gives each test an opened profile and cloud file in a new folder, and turns parallel runs off
 * because the Platform they open is static.
 */
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Zephan.Services.Tests;

/// <summary>The base of tests that run the services on a folder of their own.</summary>
public abstract class TempProfile : IDisposable
{
    /// <summary>
    /// Folder's initialiser runs before this body, so the path exists when Open uses it.
    /// </summary>
    protected TempProfile() => Open();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("zephan-").FullName;

    public void Dispose()
    {
        Platform.Close();
        Directory.Delete(Folder, recursive: true);
    }

    protected string PathOf(string name) => Path.Combine(Folder, name);

    protected void Open() => Platform.Open(Folder, PathOf("cloud.db"));

    protected void Reopen(Action? meanwhile = null)
    {
        Assert.True(Platform.Close());
        meanwhile?.Invoke();
        Open();
    }
}
