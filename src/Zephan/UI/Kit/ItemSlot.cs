/*
 * Keeps the types and amounts of a reward as two arrays matched by index, along with the handles
 * of the assets being loaded for it. OnInit fills the arrays and OnReset empties them, but the
 * handles stay until OnRelease or ClearAsyncHandleList.
 */
namespace Zephan.UI;

/// <summary>Shows one reward, or a bundle of them, and knows whether its pictures have arrived.</summary>
public class ItemSlot : Component
{
    readonly List<AssetHandle> asyncHandleList = [];

    /// <summary>Called by some slots when their picture has arrived.</summary>
    public Action? OnInitCompleteAction { get; set; }

    public TotalItemType[] ItemTypeArray { get; private set; } = [];

    /// <summary>Timed goods count minutes.</summary>
    public int[] ItemNumArray { get; private set; } = [];

    public bool IsInit { get; private set; }

    public int ItemCount => ItemTypeArray.Length;

    /// <summary>
    /// The first amount, or 0 for an empty slot; unlike ItemType, it gives no warning for a bundle.
    /// </summary>
    public int ItemNum => ItemNumArray.FirstOrDefault();

    public TotalItemType ItemType
    {
        get
        {
            if (ItemCount > 1)
                Log.Warning("Item slot has multiple items {0}", ItemCount);
            return ItemTypeArray.FirstOrDefault();
        }
    }

    public virtual void OnInit(TotalItemType type, int num) => (ItemTypeArray, ItemNumArray, IsInit) = ([type], [num], true);

    /// <summary>
    /// The arrays are kept, not copied, so a caller that changes them later changes the slot too.
    /// </summary>
    public virtual void OnInit(TotalItemType[] types, int[] nums) => (ItemTypeArray, ItemNumArray, IsInit) = (types, nums, true);

    public virtual void OnReset() => (OnInitCompleteAction, ItemTypeArray, ItemNumArray, IsInit) = (null, [], [], false);

    public virtual void OnRelease()
    {
        OnReset();
        ClearAsyncHandleList();
    }

    public virtual void OnShow() => Node.Active = true;

    public virtual void OnHide() => Node.Active = false;

    /// <summary>
    /// True with no handles at all; an invalid handle counts as finished, so it cannot hold up the
    /// wait.
    /// </summary>
    public virtual bool CheckInitComplete() => asyncHandleList.TrueForAll(static handle => handle.IsDone || !handle.IsValid);

    public void AddAsyncHandle(AssetHandle handle) => asyncHandleList.Add(handle);

    public void ClearAsyncHandleList()
    {
        asyncHandleList.ForEach(GameUtility.UnloadAssetAsync);
        asyncHandleList.Clear();
    }
}
