/*
 * Pays out a tapped jar in full before its bolts start, so that they only announce their share as
 * they land; a view without a model ignores the tap.
 */
namespace Zephan.Merge;

/// <summary>A jar of energy: a tap credits it and flies it to the energy bar.</summary>
public sealed class Energy : Prop
{
    static readonly int[] m_EnergyList = [1, 3, 7, 15, 35, 80];

    public override void OnClick()
    {
        if (Model is not { } model)
            return;

        // Rank 4 reads index 3 and gives 15; ranks above 6 stay at 80, and ranks below 1 give 1.
        var energy = m_EnergyList[Math.Clamp(Rank, 1, m_EnergyList.Length) - 1];
        GameManager.MergePlayerData.IncreaseEnergy(energy);
        ShowEnergyFlyAnim(energy, Node.WorldPosition);
        GameManager.Merge.ReleaseProp(model, true);
        GameManager.Merge.SavePropDistributedMap(false);
    }

    public static void ShowEnergyFlyAnim(int increaseNum, Vector2 bornPosition) =>
        CollectFlight.Fly(increaseNum, bornPosition, nameof(FlyEnergy), FlyEnergy.Pool, static board => board.EnergyBar.EnergyImage.WorldPosition,
            static (board, energy) => GameManager.Event.Fire(board, EnergyNumChangeEventArgs.Create(energy)));
}
