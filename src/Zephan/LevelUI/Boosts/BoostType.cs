namespace Zephan.LevelUI;

/// <summary>The boosts taken into a level: a bomb, three extra shots, a cannon, and the five extra moves.</summary>
public enum BoostType
{
    Boost1 = 0,
    Boost2 = 1,
    Boost3 = 2,
    AddFiveStep = 3,
}
