namespace Zephan.Level;

/// <summary>Why a level ended without a win.</summary>
public enum GameFailType
{
    Quit = 0,
    Lose = 1,
}
