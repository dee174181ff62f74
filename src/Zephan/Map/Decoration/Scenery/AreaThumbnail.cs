namespace Zephan.Map;

/// <summary>A window with round corners on the thumbnail of an area.</summary>
public sealed class AreaThumbnail : Component
{
    const float CornerRadius = 34;

    readonly List<AssetHandle> loads = [];
    string? currentUseId;
    int shownArea = -1;

    /// <param name="loaded">Runs also when the thumbnail is missing; the old one stays until a later try succeeds.</param>
    /// <param name="isLater">
    /// Whether its backdrop is drawn in advance only after every other picture asked for, as for a card on a page that
    /// is not in view; <see cref="Hurry"/> has it drawn with the others once the page is on its way.
    /// </param>
    public void Show(int areaId, bool complete, Action? loaded = null, bool isLater = false)
    {
        var address = DecorationArt.ThumbnailAddress(areaId, complete);
        var useId = address + DecorationDataManager.Instance.TargetAreaDecorationData(areaId).ToJson();
        if (useId == currentUseId)
            return;

        (currentUseId, shownArea) = (useId, areaId);
        DecorationArt.PrefetchThumbnail(areaId, Node.Height, isLater);
        loads.Add(GameUtility.InstantiateAsync(address, Node, Arrive, Fail));

        void Arrive(Node still)
        {
            still.Scaled(Node.Height / still.Height);
            ReleaseLoads(keep: 1);
            loaded?.Invoke();
        }

        void Fail()
        {
            currentUseId = null;
            loaded?.Invoke();
        }
    }

    /// <summary>Has the backdrop of the area shown drawn in advance with the pictures asked for soon, if it is not drawn yet.</summary>
    public void Hurry()
    {
        if (shownArea >= 0)
            DecorationArt.PrefetchThumbnail(shownArea, Node.Height);
    }

    public void Clear()
    {
        ReleaseLoads(keep: 0);
        (currentUseId, shownArea) = (null, -1);
    }

    protected override Node Build() => new Node().Clipping(CornerRadius);

    void ReleaseLoads(int keep)
    {
        for (; loads.Count > keep; loads.RemoveAt(0))
            GameUtility.UnloadInstance(loads[0]);
    }
}
