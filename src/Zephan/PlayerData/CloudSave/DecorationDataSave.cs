/*
 * Saves one text per decoration area plus the current area's id. Uploading follows the base class;
 * restoring also refreshes the decoration data and swaps the open background when the area has
 * changed.
 */
using Zephan.Map;

namespace Zephan.PlayerData;

/// <summary>The progress of every decoration area in the cloud save, and the area that the player is on.</summary>
public sealed class DecorationDataSave : DataSavePart
{
    public const string NodeName = "Decoration";

    const string QuickGuideKey = "DecorationQuickGuide", ChooseGuideKey = "DecorationChooseGuide";
    const int QuickGuideSeen = 1, ChooseGuideSeen = 99;

    public override string DataNodeName => NodeName;

    public override void Set()
    {
        var decoration = DecorationDataManager.Instance;
        // Read before the base call, which may replace the area id; the old name is needed to find
        // the form to hide.
        var oldForm = decoration.NowAreaResourceName;
        base.Set();

        GameManager.DataNode.RemoveNode(StarBarManager.LastStarNum);
        decoration.DataRefresh();
        // Without the old form open, there is nothing to swap.
        if (decoration.NowAreaResourceName != oldForm && GameManager.UI.HasUIForm(oldForm, UIGroups.Bg))
        {
            GameManager.UI.HideUIForm(oldForm, UIGroups.Bg);
            GameManager.UI.ShowUIForm(decoration.NowAreaResourceName, UIGroups.Bg);
        }

        // These values are not items of this part, so each restore sets them directly.
        GameManager.PlayerData.SetBool(Constant.PlayerData.DecorationIntroShowed, true);
        GameManager.PlayerData.SetInt(QuickGuideKey, QuickGuideSeen);
        GameManager.PlayerData.SetInt(ChooseGuideKey, ChooseGuideSeen);
        (GameManager.UI.GetUIForm("DecorationQuickPanel", UIGroups.Popup) as UIForm)?.Hide();
    }

    protected override IEnumerable<DataSaveInfo> CreateItems()
    {
        var areas = GameManager.DataTable.Get<DTDecorateArea>().decorateArea;
        // An area with ID 3 becomes the field "A3". No default is given, so areas never saved on
        // the device are not uploaded.
        foreach (var area in areas)
            yield return new DataSaveInfo_String($"A{area.ID}", DecorationDataManager.Instance.GetTargetAreaDataPref(area.ID));
        yield return new DataSaveInfo_Int("DAI", DecorationDataManager.AreaIdKey, 1);
    }
}
