namespace Zephan.Merge;

/// <summary>Restores the energy of the merge mini-game. The feature is closed.</summary>
public sealed class MergeEnergyComponent : AppFrameworkComponent
{
    public void Initialize() { }
}
