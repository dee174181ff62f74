using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zephan.Desktop;

/// <summary>
/// The pages of the libraries and assemblies that the program runs, mapped from their files. The system maps them in
/// runs of up to megabytes as they are first touched, and some libraries touch most of themselves once: the GL driver's
/// compiler sets up each of its many parts as it is loaded, and then uses a small share of itself, now and then, as a
/// shader is compiled. Those pages stay in the system's cache of the files, shared with every program that uses them,
/// so letting go of them here costs only a soft fault where one is touched again.
/// </summary>
static unsafe class MappedFiles
{
    const int DontNeed = 4;

    /// <summary>The most mappings of such files that it remembers from one look to the next.</summary>
    const int MostMappings = 8_192;

    static readonly delegate* unmanaged<nint, nuint, int, int> Advise = (delegate* unmanaged<nint, nuint, int, int>)Find("madvise");

    static readonly Lock Gate = new();
    static readonly byte[] Text = new byte[64 << 10];
    static Seen seen = new(), seeing = new();

    /// <summary>Whether the last look found mappings that it had not seen before, and so left them as they were.</summary>
    static bool hadNewcomers;
    static Thread? watcher;

    /// <summary>Starts the thread that lets go of them, once, where the system has such pages to let go of.</summary>
    public static void Watch()
    {
        if (Advise is null || !File.Exists("/proc/self/smaps"))
            return;

        lock (Gate)
        {
            if (watcher is not null)
                return;

            watcher = new Thread(WatchAlways) { IsBackground = true, Name = "Mapped files" };
            watcher.Start();
        }
    }

    /// <summary>
    /// Unmaps the pages of the files mapped from libraries and assemblies that hold nothing of the program's own, and
    /// says how many kilobytes of them it let go. A mapping that holds a page that was written, as a library's table of
    /// addresses is as it is loaded, is the program's own and stays. So does one that was not there, the same, at the
    /// last look: a library or assembly that is being loaded is mapped whole first, then in parts over that, and is
    /// written as it is, and its pages are let go at a later look.
    /// </summary>
    public static long LetGo()
    {
        if (Advise is null)
            return 0;

        lock (Gate)
        {
            using var file = File.OpenHandle("/proc/self/smaps");
            return LetGo(file);
        }
    }

    static void WatchAlways()
    {
        // What is mapped as the window opens, the GL driver's compiler among it, is only noted by this first look, which
        // has seen nothing before it; the first pass, a second later, lets go of what those libraries touched as they were
        // loaded, amid the work that loads the game or not, so that it is gone before the game's own memory comes on top.
        LetGo();
        var pace = new Pace();
        while (true)
        {
            Thread.Sleep(Pace.LookEveryMs);
            var (mapped, working, highest) = Status();
            if (mapped < 0)
                return;

            if (!pace.Look(mapped, working, highest))
                continue;

            LetGo();
            pace.Passed(Status().MappedKb, hadNewcomers);
        }
    }

    /// <summary>
    /// The kilobytes of files mapped now, as the system counts them, -1 where it does not say; and the whole working set
    /// now and the highest it has had, -1 where it does not say.
    /// </summary>
    static (long MappedKb, long WorkingKb, long HighestKb) Status()
    {
        lock (Gate)
        {
            using var file = File.OpenHandle("/proc/self/status");
            var length = RandomAccess.Read(file, Text, 0);
            var status = Text.AsSpan(0, length);
            return (Field(status, "RssFile:"u8), Field(status, "VmRSS:"u8), Field(status, "VmHWM:"u8));
        }

        static long Field(ReadOnlySpan<byte> status, ReadOnlySpan<byte> name) =>
            status.IndexOf(name) is var at and >= 0 ? Number(status[(at + name.Length)..]) : -1;
    }

    static long LetGo(SafeFileHandle file)
    {
        long read = 0, total = 0;
        var length = 0;
        var mapping = default(Mapping);
        seeing.Clear();
        hadNewcomers = false;
        while (true)
        {
            var got = RandomAccess.Read(file, Text.AsSpan(length), read);
            read += got;
            length += got;
            var lines = Text.AsSpan(0, length);
            var used = 0;
            while (lines[used..].IndexOf((byte)'\n') is var end and >= 0)
            {
                var line = lines.Slice(used, end);
                used += end + 1;
                if (Mapping.TryRead(line, out var next))
                {
                    mapping = next;
                    if (mapping.IsCandidate)
                        seeing.Add(mapping);
                }
                else if (line.StartsWith("Rss:"u8))
                    mapping.Kb = Number(line[4..]);
                else if (line.StartsWith("Anonymous:"u8) && mapping.IsCandidate && mapping.Kb > 0 && Number(line[10..]) == 0)
                {
                    if (!seen.Holds(mapping))
                        hadNewcomers = true;
                    else if (Advise(mapping.Start, (nuint)(mapping.End - mapping.Start), DontNeed) == 0)
                        total += mapping.Kb;
                }
            }

            lines[used..].CopyTo(Text);
            length -= used;
            if (got == 0 || length == Text.Length)
                break;
        }

        (seen, seeing) = (seeing, seen);
        return total;
    }

    static long Number(ReadOnlySpan<byte> text)
    {
        text = text.TrimStart(" \t"u8);
        long value = 0;
        foreach (var digit in text)
        {
            if (digit is < (byte)'0' or > (byte)'9')
                break;
            value = (value * 10) + (digit - '0');
        }

        return value;
    }

    static nint Find(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc", typeof(MappedFiles).Assembly, null, out var library)
            && NativeLibrary.TryGetExport(library, name, out var call)
            ? call
            : 0;

    /// <summary>One mapping, from the line that begins its entry: "start-end perms offset device inode path".</summary>
    struct Mapping
    {
        public nint Start, End;

        /// <summary>Where in which file it begins: a file mapped where another was at the last look is not that one.</summary>
        public long Offset, Inode;
        public long Kb;
        public bool IsCandidate;

        public static bool TryRead(ReadOnlySpan<byte> line, out Mapping mapping)
        {
            mapping = default;
            var dash = line.IndexOf((byte)'-');
            var space = line.IndexOf((byte)' ');
            if (dash <= 0 || space <= dash || line.Length < space + 5 || !Hex(line[..dash], out var start) || !Hex(line[(dash + 1)..space], out var end))
                return false;

            var perms = line.Slice(space + 1, 4);
            var path = line[(space + 5)..];
            long offset = 0, inode = 0;
            for (var field = 0; field < 3; field++)
            {
                path = path.TrimStart((byte)' ');
                var next = path.IndexOf((byte)' ');
                var text = next < 0 ? path : path[..next];
                if (field == 0 && !Hex(text, out offset))
                    offset = -1;
                else if (field == 2)
                    inode = Number(text);
                path = next < 0 ? [] : path[next..];
            }

            path = path.Trim((byte)' ');
            var isLibrary = path.EndsWith(".so"u8) || path.IndexOf(".so."u8) >= 0;
            var isAssembly = path.EndsWith(".dll"u8);
            mapping = new Mapping
            {
                Start = (nint)start,
                End = (nint)end,
                Offset = offset,
                Inode = inode,
                IsCandidate = path.Length > 0 && path[0] == '/' && (isLibrary || isAssembly) && perms[0] == 'r' && perms[1] != 'w',
            };
            return true;
        }

        static bool Hex(ReadOnlySpan<byte> text, out long value)
        {
            value = 0;
            if (text.IsEmpty)
                return false;

            foreach (var digit in text)
            {
                var nibble = digit switch
                {
                    >= (byte)'0' and <= (byte)'9' => digit - '0',
                    >= (byte)'a' and <= (byte)'f' => digit - 'a' + 10,
                    _ => -1,
                };
                if (nibble < 0)
                    return false;
                value = (value << 4) | (uint)nibble;
            }

            return true;
        }
    }

    /// <summary>The mappings of one look, in the order of their addresses, as the system lists them.</summary>
    sealed class Seen
    {
        readonly long[] starts = new long[MostMappings], ends = new long[MostMappings];
        readonly long[] offsets = new long[MostMappings], inodes = new long[MostMappings];
        int count;

        public void Clear() => count = 0;

        public void Add(in Mapping mapping)
        {
            if (count == starts.Length)
                return;

            (starts[count], ends[count]) = (mapping.Start, mapping.End);
            (offsets[count], inodes[count]) = (mapping.Offset, mapping.Inode);
            count++;
        }

        public bool Holds(in Mapping mapping) =>
            starts.AsSpan(0, count).BinarySearch((long)mapping.Start) is var at and >= 0
            && ends[at] == mapping.End && offsets[at] == mapping.Offset && inodes[at] == mapping.Inode;
    }
}
