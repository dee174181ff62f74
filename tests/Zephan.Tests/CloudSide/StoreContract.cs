using Zephan.CloudSide;
using Zephan.Services;

namespace Zephan.Tests.CloudSide;

/// <summary>
/// What every document store promises, whatever keeps its documents: a store of another kind passes the same tests by
/// giving its own way to open a store on a shared cloud and to write behind the stores' backs.
/// </summary>
public abstract partial class StoreContract : IDisposable
{
    protected static readonly DocumentPath Teams = CloudPaths.Teams;

    readonly List<IDocumentStore> stores = [];

    readonly FixedClock clock = new(new DateTime(2026, 3, 6, 12, 0, 0, DateTimeKind.Utc));

    protected StoreContract() => Clock.Source = clock;

    /// <summary>Moves the one clock on, as the host's time would.</summary>
    protected void Advance(TimeSpan time) => clock.Now += time;

    /// <summary>A new store on the shared cloud that asks as <paramref name="user"/>, under the game's cloud side or none.</summary>
    protected abstract IDocumentStore OpenStore(Func<string?> user, ICloudSide? side);

    protected abstract void CloseStore(IDocumentStore store);

    /// <summary>The cloud's functions, run under <paramref name="side"/> on the shared cloud.</summary>
    protected abstract IFunctions OpenFunctions(ICloudSide side);

    /// <summary>Puts a stored text in place of a document, as a hand in the file would, behind every store's back.</summary>
    protected abstract void WriteBehind(DocumentPath path, string storedText);

    public virtual void Dispose()
    {
        foreach (var store in stores)
            CloseStore(store);
        Clock.Source = TimeProvider.System;
        GC.SuppressFinalize(this);
    }

    protected IDocumentStore Store(string? user = "u1", bool rules = false)
    {
        var store = OpenStore(() => user, rules ? new GameCloud() : null);
        stores.Add(store);
        return store;
    }

    protected static void Frame() => Platform.BeginFrame(1 / 60f);

    /// <summary>Runs frames until the answer comes; it must come within a few.</summary>
    protected static T Answer<T>(Action<Action<T>> ask) where T : struct
    {
        T? answer = null;
        ask(reply => answer = reply);
        for (var frame = 0; frame < 10 && answer is null; frame++)
            Frame();
        return answer ?? throw new InvalidOperationException("No answer came.");
    }

    protected static void Write(Action<Action<WriteReply>> ask)
    {
        var reply = Answer(ask);
        Assert.True(reply.Succeeded, reply.Error);
    }

    protected static IReadOnlyDictionary<string, object?>? Read(IDocumentStore store, DocumentPath path)
    {
        var reply = Answer<DocumentReply>(done => store.Get(path, done));
        Assert.True(reply.Succeeded, reply.Error);
        return reply.Snapshot!.Data;
    }

    protected static List<string> Ids(IDocumentStore store, DocumentQuery query)
    {
        var reply = Answer<QueryReply>(done => store.Query(query, done));
        Assert.True(reply.Succeeded, reply.Error);
        return reply.Snapshot!.Documents.Select(document => document.Id).ToList();
    }

    protected static Dictionary<string, object?> Map(params (string Name, object? Value)[] fields) =>
        fields.ToDictionary(field => field.Name, field => field.Value);

    sealed class FixedClock(DateTime now) : TimeProvider
    {
        public DateTime Now { get; set; } = now;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
