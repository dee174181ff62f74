using System.Globalization;
using System.Runtime.InteropServices;
using Zephan.Desktop;

namespace Zephan.Tests.Desktop;

public sealed class MappedFilesTests : IDisposable
{
    const int Pages = 64, PageSize = 4096, Read = 1, Write = 2, Shared = 1, Private = 2, Fixed = 0x10;
    const int Size = Pages * PageSize;

    readonly string folder = Directory.CreateTempSubdirectory("zephan-mapped-").FullName;
    readonly List<(nint Start, int Descriptor)> mappings = [];

    // The watcher remembers the mappings of its last look, and a test before this one may have left one there that it
    // has since unmapped: the file made here can take that file's inode and its mapping the same addresses, and would
    // pass for it. A look now, with nothing of this test mapped yet, forgets it.
    public MappedFilesTests() => MappedFiles.LetGo();

    public void Dispose()
    {
        foreach (var (start, descriptor) in mappings)
        {
            _ = munmap(start, Size);
            _ = close(descriptor);
        }

        Directory.Delete(folder, recursive: true);
    }

    // A library's pages that it never wrote are read from its file again once let go; one that it wrote as it was
    // loaded, then made read-only, is its own and must survive, as must every page of a file that is not code.
    [Theory]
    [InlineData("clean.so", Private, 0, true)]
    [InlineData("clean.so.3", Private, 0, true)]
    [InlineData("written.so", Private, Write, false)]
    [InlineData("shared.dll", Shared, 0, true)]
    [InlineData("picture.png", Private, 0, false)]
    public void LetsGoOnlyOfPagesThatTheFileHolds(string name, int sharing, int written, bool isLetGo)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var start = Map(name, sharing, written);
        Assert.Equal(Size / 1024, ResidentKb(start));

        MappedFiles.LetGo();
        MappedFiles.LetGo();

        Assert.Equal(isLetGo, ResidentKb(start) < Size / 1024);
        for (var page = 0; page < Pages; page++)
            Assert.Equal(Expected(page, written != 0), Marshal.ReadByte(start, page * PageSize));
    }

    // A library or assembly is mapped whole, then in parts over that, and written as it is loaded: the look that first
    // sees a mapping leaves it alone, a later one does not.
    [Fact]
    public void LetsGoOfAMappingOnlyOnceItWasSeenBefore()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var start = Map("loaded.dll", Private, 0);
        MappedFiles.LetGo();
        Assert.Equal(Size / 1024, ResidentKb(start));

        MappedFiles.LetGo();
        Assert.Equal(0, ResidentKb(start));
        Assert.Equal(Expected(Pages - 1, false), Marshal.ReadByte(start, (Pages - 1) * PageSize));
    }

    // Where one file was unmapped and another is mapped at the same addresses before the next look, as a library
    // unloaded and another loaded in its place, the newcomer is still being loaded: it is left alone like any other.
    [Fact]
    public void TakesAnotherFileMappedWhereOneWasForANewcomer()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var start = Map("unloaded.dll", Private, 0);
        MappedFiles.LetGo();
        Assert.Equal(0, munmap(start, Size));
        _ = close(mappings[^1].Descriptor);
        mappings.RemoveAt(mappings.Count - 1);

        Assert.Equal(start, Map("loaded.dll", Private, 0, at: start));
        MappedFiles.LetGo();
        Assert.Equal(Size / 1024, ResidentKb(start));
    }

    static byte Expected(int page, bool isWritten) => isWritten && page == 0 ? (byte)0xEE : (byte)(page + 1);

    /// <summary>A file of pages that each begin with their number plus one, mapped read-only and touched throughout.</summary>
    nint Map(string name, int sharing, int written, nint at = 0)
    {
        var path = Path.Combine(folder, name);
        var bytes = new byte[Size];
        for (var page = 0; page < Pages; page++)
            bytes[page * PageSize] = (byte)(page + 1);
        File.WriteAllBytes(path, bytes);

        var descriptor = open(path, 0);
        var start = mmap(at, Size, Read | written, sharing | (at == 0 ? 0 : Fixed), descriptor, 0);
        Assert.NotEqual(-1, start);
        mappings.Add((start, descriptor));
        if (written != 0)
        {
            Marshal.WriteByte(start, 0, 0xEE);
            Assert.Equal(0, mprotect(start, Size, Read));
        }

        var sum = 0;
        for (var page = 0; page < Pages; page++)
            sum += Marshal.ReadByte(start, page * PageSize);
        Assert.NotEqual(0, sum);
        return start;
    }

    /// <summary>The resident kilobytes of the mapping that begins there, as the system lists them.</summary>
    static long ResidentKb(nint start)
    {
        var header = $"{start:x}-";
        var isIt = false;
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Contains(' ') && line.IndexOf('-') is > 0 and var dash && dash < line.IndexOf(' '))
                isIt = line.StartsWith(header, StringComparison.Ordinal);
            else if (isIt && line.StartsWith("Rss:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        }

        throw new InvalidOperationException("The mapping is not listed.");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open(string path, int flags);

    [DllImport("libc")]
    static extern int close(int descriptor);

    [DllImport("libc", SetLastError = true)]
    static extern nint mmap(nint address, nuint length, int protection, int flags, int descriptor, nint offset);

    [DllImport("libc")]
    static extern int munmap(nint address, nuint length);

    [DllImport("libc")]
    static extern int mprotect(nint address, nuint length, int protection);
}
