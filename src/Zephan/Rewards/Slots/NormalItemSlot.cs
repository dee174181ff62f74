namespace Zephan.Rewards;

/// <summary>The bare picture of an item, with a halo that its holder may switch on.</summary>
public class NormalItemSlot() : PicturedItemSlot(200)
{
    public Node effect = null!;

    public override void OnInit(TotalItemType type, int num)
    {
        base.OnInit(type, num);
        LoadPicture(GameUtility.GetRewardSpriteKey(type, num), arrived: () => OnInitCompleteAction?.Invoke());
    }

    protected override Node Build()
    {
        var node = base.Build();
        node.Add(effect = RewardEffects.Halo(380).Hidden()).SendToBack();
        return node;
    }
}
