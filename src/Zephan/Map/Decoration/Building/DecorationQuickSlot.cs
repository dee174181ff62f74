namespace Zephan.Map;

/// <summary>A row of the quick build panel: one position, or all that are left, with its price.</summary>
public sealed partial class DecorationQuickSlot : Component
{
    readonly bool isTotal;

    TextLocalize describeText = null!;
    Label starCostText = null!;
    DelayButton buildButton = null!;
    Node completeImage = null!, currentRankImage = null!;

    DecorationQuickSlot(int itemId, bool isTotal) => (slotItemId, this.isTotal) = (itemId, isTotal);

    /// <summary>A purchase or the removal of a row is running, so that the panel takes no taps.</summary>
    public static bool isInAnim { get; set; }

    /// <summary>The row's position; for the row of all that is left, its price.</summary>
    public int slotItemId { get; }

    public Vector2 ButtonPosition => buildButton.Node.WorldPosition;

    static DecorationDataManager Model => DecorationDataManager.Instance;

    public static DecorationQuickSlot ForPosition(int position, Action<DecorationQuickSlot> onBuild) =>
        Make(new(position, isTotal: false), $"Position{position}", $"Decoration.Area{Model.NowAreaId}Object{position}", onBuild);

    public static DecorationQuickSlot ForAll(int price, Action<DecorationQuickSlot> onBuild) =>
        Make(new(price, isTotal: true), "CompleteArea", "Decoration.CompleteArea", onBuild);

    /// <summary>Shows the price, and the icon in the style that the position would get.</summary>
    public void Refresh()
    {
        starCostText.Text = $"{(isTotal ? slotItemId : Model.GetDecorationItemCost(slotItemId))}";
        buildButton.Node.Scaled(1).Active = true;
        if (isTotal)
            return;

        var type = Model.LocalDecorationData.GetTargetDecorationType(Model.GetDecorationParentId(slotItemId));
        DecorationArt.ShowIcon(currentRankImage, Model.NowAreaId, slotItemId, Math.Max(type, DecorationData.FirstType));
    }

    public void OnStarHit()
    {
        buildButton.Node.KillTweens();
        buildButton.Node.Scaled(1).PunchScale(new Vector2(-0.1f), 0.15f, vibrato: 1);
    }

    public void ShrinkButton() =>
        buildButton.Node.ScaleTo(0.2f, 0.2f).Delayed(0.1f).Eased(Ease.InCirc).Then(() => buildButton.Node.Active = false);

    public void PreAddAnim()
    {
        Node.Faded(0).FadeTo(1, 0.3f).Delayed(1);
        Node.PunchScale(new Vector2(0.1f), 0.4f, vibrato: 1);
    }

    /// <summary>Ticks the row off and folds it away.</summary>
    public void PreRemoveAnim(Action callback)
    {
        (isInAnim, buildButton.Node.Active) = (true, false);
        new Sequence()
            .Wait(0.4f)
            .Call(() => completeImage.Scaled(1.4f).Active = true)
            .Append(completeImage.ScaleTo(1, 0.2f).Eased(Ease.OutElastic))
            .Wait(0.1f)
            .Append(Node.FadeTo(0, 0.3f))
            .Join(Node.ResizeTo(Node.Size with { Y = 0 }, 0.4f))
            .Join(Node.ScaleTo(0.8f, 0.4f))
            .Then(() => isInAnim = false)
            .Then(callback);
    }

    static DecorationQuickSlot Make(DecorationQuickSlot row, string name, string term, Action<DecorationQuickSlot> onBuild)
    {
        Create(row).Node.Name = name;
        row.describeText.SetTerm(term);
        row.buildButton.OnInit(() => onBuild(row));
        row.Refresh();
        return row;
    }
}
