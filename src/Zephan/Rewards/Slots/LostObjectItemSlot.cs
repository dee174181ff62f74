/*
 * Shows one lost item as a picture with a "+n" amount, and tells its caller when it is ready.
 * OnInit loads the picture by name, and a repeat of the name already held completes at once
 * without a new load. OnRelease forgets that name, so the next OnInit loads again.
 */
namespace Zephan.Rewards;

/// <summary>One of the things that a player loses by giving up a level.</summary>
public sealed class LostObjectItemSlot : Component
{
    ItemView view = null!;
    AssetHandle? load;
    string? currentSpriteName;

    public bool IsInitComplete { get; private set; }

    /// <summary>
    /// With num at 0 or below the amount is hidden, not shown as "+0".
    /// </summary>
    public void OnInit(string spriteName, int num, Action? completeAction = null)
    {
        (view.Amount.Text, view.Amount.Node.Active) = ($"+{num}", num > 0);
        if (spriteName == currentSpriteName)
        {
            Complete();
            return;
        }

        // Must come before the name is stored, because it sets the name back to null.
        OnRelease();
        currentSpriteName = spriteName;
        load = GameUtility.LoadGeneralSpriteAsync(spriteName, picture =>
        {
            view.Icon.Picture = picture;
            Complete();
        });

        void Complete()
        {
            IsInitComplete = true;
            completeAction?.Invoke();
        }
    }

    public void OnRelease()
    {
        load?.Release();
        (currentSpriteName, IsInitComplete) = (null, false);
    }

    public void OnShow() => Node.Active = true;

    public void OnHide() => Node.Active = false;

    protected override Node Build() => Kit.Item(out view, 180);
}
