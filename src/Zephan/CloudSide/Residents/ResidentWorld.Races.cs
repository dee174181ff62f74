namespace Zephan.CloudSide;

/// <summary>The residents in the person race and the team battle.</summary>
public sealed partial class ResidentWorld
{
    IEnumerable<bool> Race(Resident resident, DateTime now, bool won, WorldDice dice)
    {
        _ = (resident, now, won, dice);
        yield break;
    }
}
