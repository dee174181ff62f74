namespace Zephan.Services;

/// <summary>What the local store needs of the game: its price list, and a sheet on which to ask the player.</summary>
public interface IStoreFront
{
    /// <summary>None for a product that is not for sale.</summary>
    decimal? PriceOf(string productId);

    void Ask(StoreProduct product, Action<bool> answered);
}
