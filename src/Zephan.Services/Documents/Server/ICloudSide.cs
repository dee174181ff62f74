namespace Zephan.Services;

/// <summary>
/// What the cloud does on its own side for one game: it judges every write by its rules, does the server's work that a
/// write sets off, inside that write's transaction, keeps what must always exist, and answers the callable functions.
/// A store of any kind runs it over an <see cref="ICloudServer"/> of its own.
/// </summary>
public interface ICloudSide
{
    /// <summary>Why the writer may not make this change, naming the rule; none when it may.</summary>
    string? Judge(CloudChange change, ICloudServer server);

    /// <summary>The server's work that follows a change, before the write completes.</summary>
    void Follow(CloudChange change, ICloudServer server);

    /// <summary>Makes what must exist, whenever the store opens.</summary>
    void Prepare(ICloudServer server);

    /// <summary>Work that comes due with time alone, such as removing what was left unfinished. Called now and then.</summary>
    void Sweep(ICloudServer server);

    /// <summary>The functions that clients may call, by name.</summary>
    IReadOnlyDictionary<string, CloudFunction> Functions { get; }

    /// <summary>
    /// The same rules and work written for a cloud on a PostgreSQL server, which then holds them itself, whoever
    /// writes and however: triggers on the documents that judge each write and do the work that follows, and the
    /// functions <c>cloud_open(timestamptz)</c> and <c>cloud_sweep(timestamptz)</c> that <see cref="Prepare"/> and
    /// <see cref="Sweep"/> become there. None where the side has no such form: a server then runs it as a file does.
    /// </summary>
    string? ServerScript => null;
}
