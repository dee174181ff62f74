namespace Zephan.Services;

/// <summary>The database under one cloud, as the store and the functions use it, whatever kind it is.</summary>
interface IRowStore
{
    /// <summary>The rows as they stand, for reads outside a transaction.</summary>
    DocumentRows Rows { get; }

    /// <summary>Runs <paramref name="work"/> in one transaction that no other game's change can come between.</summary>
    T Write<T>(Func<DocumentRows, T> work);

    /// <summary>How an error of this database reaches a caller: failed or offline, and with what words; none when it is none of its own.</summary>
    (Outcome Outcome, string Message)? Failure(Exception error);

    void Close();
}
