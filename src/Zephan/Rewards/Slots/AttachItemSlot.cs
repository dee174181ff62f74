namespace Zephan.Rewards;

/// <summary>A slot whose holder sets its picture and hangs marks on it.</summary>
public sealed class AttachItemSlot() : PicturedItemSlot(160)
{
    public Node[] attachObject = [];
}
