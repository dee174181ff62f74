namespace Zephan.Map;

/// <summary>A window with round corners on the thumbnail of an area.</summary>
public sealed class AreaThumbnail : Component
{
    const float CornerRadius = 34;

    readonly List<AssetHandle> loads = [];
    string? currentUseId;

    /// <param name="loaded">Runs also when the thumbnail is missing; the old one stays until a later try succeeds.</param>
    public void Show(int areaId, bool complete, Action? loaded = null)
    {
        var address = DecorationArt.ThumbnailAddress(areaId, complete);
        var useId = address + DecorationDataManager.Instance.TargetAreaDecorationData(areaId).ToJson();
        if (useId == currentUseId)
            return;

        currentUseId = useId;
        DecorationArt.PrefetchThumbnail(areaId, Node.Height);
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

    public void Clear()
    {
        ReleaseLoads(keep: 0);
        currentUseId = null;
    }

    protected override Node Build() => new Node().Clipping(CornerRadius);

    void ReleaseLoads(int keep)
    {
        for (; loads.Count > keep; loads.RemoveAt(0))
            GameUtility.UnloadInstance(loads[0]);
    }
}
