namespace Zephan.Services;

/// <summary>A network that sells the game's advert space.</summary>
public interface IAdNetwork : IService
{
    AdSettings Settings { get; }

    void Start(Action<bool> started);

    /// <summary>An advert that is not loaded yet.</summary>
    IAdvert Create(AdKind kind, string unitId);
}
