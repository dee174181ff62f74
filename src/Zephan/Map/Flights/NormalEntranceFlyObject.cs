/*
 * Shows an icon with a count that hops to a target, and keeps a second, green label ready with the
 * doubled count. OnInit loads the picture and sets both texts; ShowFlyToTargetAnim then lets the
 * object appear, sends a tag towards it, and starts the hop from the tag's arrival callback.
 * OnRelease unloads the icon and hides the green label again.
 */
namespace Zephan.Map;

/// <summary>An icon with a count that hops into an entrance.</summary>
public sealed class NormalEntranceFlyObject : EntranceFlyObject
{
    const float IconSize = 120, TagRunUp = 120, CountY = -40.5f, CountSize = 52;

    public Sprite flyImg = null!;
    public Label flyText = null!;

    Label greenFlyText = null!;
    AssetHandle? icon;

    public override void OnInit(string assetName, int num)
    {
        GameUtility.UnloadAssetAsync(icon);
        // Cleared so that the former picture doesn't show while the new one loads, or when the
        // name is empty.
        flyImg.Picture = null;
        icon = assetName == "" ? null : GameUtility.LoadAssetAsync<Picture>(assetName, picture => flyImg.Picture = picture);
        (flyText.Text, greenFlyText.Text, flyText.Node.Active) = ($"+{num}", $"+{2 * num}", num > 1);
    }

    public override void OnRelease()
    {
        GameUtility.UnloadAssetAsync(icon);
        greenFlyText.Node.Active = false;
        base.OnRelease();
    }

    public override void FadeFlyObject(float value, float time)
    {
        flyImg.KillTweens();
        if (time > 0)
            flyImg.FadeTo(value, time);
        else
            flyImg.Alpha = value;
    }

    /// <summary>Waits for a tag to jump on from behind and double the count, and then flies.</summary>
    public void ShowFlyToTargetAnim(
        Vector2 startPos, Vector2 targetPos, Node? target, DoubleTagFlyObject doubleTagFlyObject, float delayTime)
    {
        // OnInit hides a count of 1, yet here +1 has to be seen before it turns into +2.
        flyText.Node.Active = true;
        Appear(startPos, FadeInSeconds);
        doubleTagFlyObject.onFlyObjectReach = () =>
        {
            (flyText.Node.Active, greenFlyText.Node.Active) = (false, true);
            Hop(Wobble(delayTime, 0.1f, 0.07f, 0.07f), new Leap { Narrows = true }, targetPos, target);
        };
        // With the target to the right the tag starts at X -120, otherwise at 120.
        var runUp = startPos.X < targetPos.X ? -TagRunUp : TagRunUp;
        doubleTagFlyObject.FlyDoubleTag(new Vector2(runUp, CountY), new Vector2(0, CountY), greenFlyText.Node);
    }

    protected override Node Build() => Ui.Group(Body.With(
        Ui.Icon(null, IconSize, out flyImg),
        Kit.Number("", out flyText, CountSize).At(0, CountY),
        Kit.Number("", out greenFlyText, CountSize, MaterialPresetName.Btn_Green).Colored(Color.Hex(0xc2f98a)).At(0, CountY).Hidden()));
}
