using System.Text;

namespace Zephan.Services;

/// <summary>A file of lines that starts afresh when it is full, and keeps the one before it as "name.old".</summary>
public sealed class CappedFile(string path, long maxBytes = 4 << 20) : IDisposable
{
    readonly Lock gate = new();
    FileStream? stream;

    /// <summary>Safe on any thread. A line that cannot be written is dropped: a record is not worth stopping for.</summary>
    public void AppendLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            try
            {
                stream ??= Open();
                if (stream.Position + bytes.Length > maxBytes)
                {
                    Dispose();
                    File.Move(path, path + ".old", overwrite: true);
                    stream = Open();
                }

                stream.Write(bytes);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Dispose();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
}
