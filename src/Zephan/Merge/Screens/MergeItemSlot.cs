namespace Zephan.Merge;

/// <summary>A prop or merge energy with its count, as the shop's gain tip shows what was bought.</summary>
public sealed class MergeItemSlot : Component
{
    /// <summary>The asset of the gain tip, which is this slot alone.</summary>
    public const string TipAssetName = "MergePropGetTip";

    /// <summary>How far a gain tip rises, in world units.</summary>
    public static readonly Vector2 TipRise = new(0, 0.22f);

    Sprite m_PropImage = null!;
    Label m_PropNumText = null!;
    string m_CurRewardSpriteName = "";

    public void OnInit(int propId, int num, bool isEnergy)
    {
        var sprite = isEnergy ? "mergeEnergy" : MergeTables.Prop(propId) is { } row ? Prop.Picture(row.AssetName) : "";
        if (sprite != m_CurRewardSpriteName)
        {
            m_CurRewardSpriteName = sprite;
            m_PropImage.Show(sprite.Length > 0 ? sprite : null);
        }

        m_PropNumText.Text = $"x{num}";
        m_PropNumText.Node.Active = num > 1;
    }

    public void OnRelease() => m_CurRewardSpriteName = "";

    protected override Node Build() => Ui.Row(4, Ui.Icon(null, 80, out m_PropImage), Kit.Number("", out m_PropNumText, 40)).Named(TipAssetName);
}
