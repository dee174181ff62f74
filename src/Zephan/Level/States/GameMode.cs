namespace Zephan.Level;

/// <summary>The kind of a game mode. It shares its names with <see cref="LevelTargetType"/>, but not its values.</summary>
public enum GameMode
{
    AllEliminate = 0,
    CollectGems = 1,
    Bonus = 2,
    Flee = 3,
}
