namespace Zephan.UI;

/// <summary>
/// A procedure that says what the back key does while no popup is open, and what greets the player who comes back to the
/// window. The popup stack asks the present procedure, so it knows no screen of its own.
/// </summary>
public interface IBackKeyOwner
{
    void OnBackKey();

    /// <param name="absence">How long the window was left.</param>
    void OnReturned(TimeSpan absence)
    {
    }
}
