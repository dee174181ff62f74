/*
 * Sets up the map's services, panels and bottom slider, then moves on to ProcedureExecuteProcess
 * after a short wait.
 */
namespace Zephan.Flow;

// PLACEHOLDER
public sealed class ProcedureMapPreload : ProcedureBase
{
    const float StartProcessWait = 0.5f;

    public override void OnEnter(ProcedureOwner fsm)
    {
        base.OnEnter(fsm);
        GameManager.Task.OnInit();
        GameManager.Ads.RequestAds();
        RewardManager.Instance.OnInit();
        UIComponent.Instance.OnInit();
        UIComponent.Instance.GetUIForm(SplashLoadingMenuManager.AssetName)?.Hide();
        // From now on ProcedureMap skips the menu, and ProcedureChangeScene waits for its garbage
        // collection before showing the map.
        fsm.SetData(LauncherToMap, false);

        UIComponent.Instance.ShowUIForm("MapBottomPanel", UIGroups.Bottom);
        UIComponent.Instance.ShowUIForm("MapTopPanel", UIGroups.Top);
        UIComponent.Instance.ShowUIForm(nameof(DecorationViewPanel), DecorationScreens.ViewGroup);

        // The slider is built in code and registered under its class name, by which
        // ProcedureMapPlaying looks it up for the back key.
        var (group, slider) = (UIComponent.Instance.GetUIGroup(UIGroups.Slider)!, Component.Create<MapBottomSlider>());
        group.AddUIForm(slider);
        slider.Init(0, nameof(MapBottomSlider), group);
    }

    public override void OnUpate(ProcedureOwner fsm, float elapseSeconds, float realElapseSeconds)
    {
        // Only time is checked, not whether the panels have loaded.
        if (fsm.CurrentStateTime >= StartProcessWait)
            ChangeState<ProcedureExecuteProcess>(fsm);
    }
}
