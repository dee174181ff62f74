namespace Zephan.Services;

public static partial class Platform
{
    public static IStore Store { get; set; } = new LocalStore();

    /// <summary>Put here by the game. Without one, the local store has nothing for sale.</summary>
    public static IStoreFront? StoreFront { get; set; }
}
