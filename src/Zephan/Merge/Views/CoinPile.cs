/*
 * Credits a tapped pile's coins to the player data first, then starts a flight that only shows
 * them, and asks for the model's release and a save; without a model the tap pays nothing.
 */
namespace Zephan.Merge;

/// <summary>A pile of coins: a tap credits them and flies them to the coin bar.</summary>
public sealed class CoinPile : Prop
{
    static readonly int[] m_CoinList = [1, 3, 7, 15, 35];

    public override void OnClick()
    {
        if (Model is not { } model)
            return;

        // Ranks outside the table take its nearest end: rank 3 reads index 2 for 7 coins, rank 9
        // clamps to 5 and gives 35.
        var coins = m_CoinList[Math.Clamp(Rank, 1, m_CoinList.Length) - 1];
        GameManager.MergePlayerData.IncreaseCoin(coins);
        ShowCoinFlyAnim(coins, Node.WorldPosition);
        GameManager.Merge.ReleaseProp(model, true);
        GameManager.Merge.SavePropDistributedMap(false);
        GameManager.Sound.PlayAudio("merge_coin");
    }

    public static void ShowCoinFlyAnim(int increaseNum, Vector2 bornPosition) =>
        CollectFlight.Fly(increaseNum, bornPosition, nameof(FlyCoin), FlyCoin.Pool, static board => board.CoinBar.CoinFlyTargetPos, static (board, coins) =>
        {
            GameManager.Event.Fire(board, CoinNumChangeEventArgs.Create(coins, board.CoinBar));
            RewardManager.Instance.CoinFlyReceiver?.OnCoinFlyHit();
        });
}
