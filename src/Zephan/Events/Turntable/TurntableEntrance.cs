/*
 * Shows the lucky wheel's state on the map and opens it on a tap. OnInit derives everything from
 * the player's level and the day's spin count, and keeps no state of its own, so NormalTurntable
 * calls it again on hiding to bring the entrance up to date.
 */
using Key = Zephan.Core.Constant.PlayerData;

namespace Zephan.Events;

/// <summary>The map's way to the lucky wheel, with the day's spins towards the gift. Below its level it is grey and locked.</summary>
public sealed class TurntableEntrance : EventEntrance
{
    public const int UnlockLevel = Constant.GameConfig.UnlockNormalTurntableLevel;

    /// <summary>The level that the locked entrance names: the one to win.</summary>
    const string LevelToWin = "8";

    static bool IsUnlocked => GameManager.PlayerData.NowLevel >= UnlockLevel;

    public override string Name => nameof(TurntableEntrance);

    public override void OnInit(object? userData = null)
    {
        base.OnInit(userData);
        bool hasSpinsLeft;
        if (!IsUnlocked)
        {
            lockText!.SetTerm("Level.Win Level {0} to unlock", LevelToWin);
            (lockText.Node.Parent!.Active, pillNode.Active, Node.Grey) = (true, false, true);
            hasSpinsLeft = false;
        }
        else
        {
            (lockText!.Node.Parent!.Active, Node.Grey) = (false, false);
            var spins = GameManager.PlayerData.GetInt(Key.LastDaySpinTime);
            // The bar stops at the gift: 3 spins read 3/5 with the warning sign on, while 7 read
            // 5/5 with the sign and the pill off.
            hasSpinsLeft = spins < NormalTurntable.GiftSpins;
            (slider!.TotalNum, slider.CurrentNum) = (NormalTurntable.GiftSpins, Math.Min(spins, NormalTurntable.GiftSpins));
            slider.SliderText.Text = $"{Math.Min(spins, NormalTurntable.GiftSpins)}/{NormalTurntable.GiftSpins}";
            pillNode.Active = hasSpinsLeft;
        }

        SetWarningSign(hasSpinsLeft);
    }

    public override void OnButtonClick()
    {
        // A locked entrance still takes taps and answers them with the level to win.
        if (!IsUnlocked)
            GameManager.UI.ShowWeakHint("Level.Win Level {0} to unlock", button.Node.WorldPosition, LevelToWin);
        else
            Popups.Open(nameof(NormalTurntable), interactable: false);
    }

    protected override Node Build()
    {
        var node = Entrance(Tone.Amber, "turntable_icon", Kit.Bar(out slider, 176, 44, Tone.Green));
        // OnInit shows and hides this panel as the parent of lockText's node, so the heading has
        // to stay its direct child.
        node.Add(Kit.Panel("pill_dark", new Insets(14, 6), Kit.Heading("", out var locked, 32).Sized(250, 136)).At(-58, -122).Hidden());
        lockText = locked;
        return node;
    }
}
