/*
 * Sells a prop and undoes the sale. SellProp pays and takes the prop off its square but keeps the
 * object, so CancelSellProp can charge the same price and place it again. Both announce the
 * change, which also restarts the merge hints through OnPropChange.
 */
namespace Zephan.Merge;

partial class PropsManager
{
    /// <summary>Pays the sale price at once; the prop stays, inert and off its square, until the sale is final or undone.</summary>
    public void SellProp(PropLogic soldProp)
    {
        // A prop without data sells for 0, and a price of 0 is not recorded as a coin gain.
        var price = soldProp.PropData?.SalePrice ?? 0;
        var data = GameManager.MergePlayerData;
        data.IncreaseCoin(price);
        // Petrified props are refused by OnInputDown and MergeSquare.OnClick, so the sold prop
        // cannot be grabbed or tapped.
        soldProp.IsPetrified = true;
        soldProp.OnSold(price);
        soldProp.ClearFilledSquare();
        GameManager.Merge.SavePropDistributedMap(false);
        if (m_SelectedProp == soldProp)
        {
            m_SelectedProp = null;
            m_SelectedBox.Hide();
        }

        GameManager.Event.FireNow(this, PropChangeEventArgs.Create(PropChangeType.Sell));
        GameManager.Event.Fire(this, ChessboardLayoutChangeEventArgs.Create());
        if (price > 0)
            FirebaseExtension.RecordCoinGet(GameManager.Firebase, data.CoinSource, price);
    }

    /// <summary>Takes the coins back and puts the prop on its old square, or on the first free one.</summary>
    public void CancelSellProp(PropLogic soldProp, MergeSquare? soldPropLastSquare)
    {
        var price = soldProp.PropData?.SalePrice ?? 0;
        var data = GameManager.MergePlayerData;
        var board = GameManager.Merge;
        data.ConsumeCoin(price);
        soldProp.IsPetrified = false;
        board.SavePropDistributedMap(false);
        GameManager.Event.Fire(this, CoinNumChangeEventArgs.Create(-price));

        var square = soldPropLastSquare is { FilledProp: null } ? soldPropLastSquare : board.GetRandomEmptySquare(true);
        // With no free square and no known old one, there is nowhere to put the prop, so it is
        // released although the coins are already taken back.
        if (square is null && soldPropLastSquare is null)
        {
            board.ReleaseProp(soldProp, true);
        }
        else
        {
            // On a full board the returning prop wins: whatever now stands on its old square is
            // released to make room.
            if (square is null && soldPropLastSquare!.FilledProp is { } standing)
                board.ReleaseProp(standing, true);
            square ??= soldPropLastSquare!;
            soldProp.SetNewSqaure(square, PropMovementState.Static);
            // Takes the selection only if the player has selected nothing else since the sale.
            if (m_SelectedProp is null)
            {
                m_SelectedProp = soldProp;
                ShowSelectedBox(square.Position);
            }

            soldProp.OnCancelSold();
        }

        GameManager.Event.FireNow(this, PropChangeEventArgs.Create(PropChangeType.CancelSell));
        GameManager.Event.Fire(this, ChessboardLayoutChangeEventArgs.Create());
        if (price > 0)
            FirebaseExtension.RecordCoinSpend(GameManager.Firebase, data.CoinSource, price);
    }
}
