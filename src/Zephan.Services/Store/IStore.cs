namespace Zephan.Services;

/// <summary>The platform's store.</summary>
public interface IStore : IService
{
    /// <summary>Starts the services that the store rests on, and answers with an error or with none.</summary>
    void StartServices(string environment, Action<string?> done);

    /// <summary>Asks for these products. The listener hears the answer, and then of every purchase.</summary>
    void Initialize(IReadOnlyList<(string Id, ProductKind Kind)> catalogue, IStoreListener listener);
}
