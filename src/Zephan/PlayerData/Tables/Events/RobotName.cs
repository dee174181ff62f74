namespace Zephan.PlayerData;

/// <summary>A name for a simulated opponent.</summary>
public sealed record RobotName(int ID, string Name = "");
