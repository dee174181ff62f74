using System.Runtime.CompilerServices;

namespace Zephan.Level;

/// <summary>Switches for development, all off in a normal run. Each raises the data-node flag of its own name.</summary>
public sealed class GameTest : Component
{
    static readonly Vector2 OffScreen = new(5, 0);

    public bool stright_EnterGame, disable_SkillPanel, close_Tip, close_WinAnim, close_GameBg, close_SaveBox, close_LevelBoost;

    /// <summary>These raise no flag: each taps a skill's button once, and switches itself off.</summary>
    public bool setSkill_1, setSkill_2, setSkill_3, setSkill_4;

    protected override void OnFrame()
    {
        Raise(stright_EnterGame);
        Raise(close_WinAnim);
        Raise(close_GameBg);
        Raise(close_SaveBox);
        Raise(close_LevelBoost);
        if (Raise(close_Tip))
            GameComboManager.Instance?.IsInit = false;
        if (Raise(disable_SkillPanel))
            HideSkills();

        Tap(ref setSkill_1, SkillPropType.Bomb);
        Tap(ref setSkill_2, SkillPropType.Transverse_Elimination);
        Tap(ref setSkill_3, SkillPropType.Wild_Card);
        Tap(ref setSkill_4, SkillPropType.Straight_Punch);
    }

    // True only in the frame in which the flag goes up.
    static bool Raise(bool isOn, [CallerArgumentExpression(nameof(isOn))] string flag = "")
    {
        if (!isOn || GameManager.DataNode.GetData(flag, false))
            return false;
        GameManager.DataNode.SetData(flag, true);
        return true;
    }

    static void Tap(ref bool isOn, SkillPropType skill)
    {
        if (isOn)
            (Form(GameSkillPanelManager.FormName) as GameSkillPanelManager)?.SetSkillProp(skill);
        isOn = false;
    }

    static void HideSkills()
    {
        Form(GameSkillPanelManager.FormName)?.Hide();
        Form("TurnbackButton")?.Node.WorldPosition = OffScreen;
    }

    static UIForm? Form(string name) => UIComponent.Exists ? UIComponent.Instance.GetUIForm(name) : null;
}
