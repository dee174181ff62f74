namespace Zephan.PlayerData;

/// <summary>The account with which the player is signed in. Saves hold the numbers.</summary>
public enum LoginType
{
    None = 0,
    Google = 1,
    Facebook = 2,
}
