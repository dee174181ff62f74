namespace Zephan.PlayerData;

/// <summary>The names of simulated opponents.</summary>
public sealed class RandomNamesConfig
{
    public List<RobotName> RandomNames { get; init; } = [];

    public string GetRandomName() => Dice.Rules.Pick(RandomNames).Name;
}
