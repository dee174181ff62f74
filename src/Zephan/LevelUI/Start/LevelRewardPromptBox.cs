using static Zephan.Level.LevelPlay;
using Key = Zephan.Core.Constant.PlayerData;
using Unlock = Zephan.Core.Constant.GameConfig;

namespace Zephan.LevelUI;

/// <summary>A bubble with the multiplier of a level, and an icon for each running event that a win feeds.</summary>
public sealed class LevelRewardPromptBox : PromptBox
{
    const int Slots = 7;
    const float Width = 960, Height = 330, TextOnlyHeight = 170, ScreenMargin = 24;

    static readonly Color DoubleGreen = new(0.6f, 0.953f, 0.267f);

    /// <summary>In the order shown: the icon of each event, or none while a win does not feed it.</summary>
    static readonly Func<string?>[] Events =
    [
        () => GameManager.Activity.PeekRankManager.CheckIsOpen() ? "PeekRankTaskIcon" : null,
        () => Player.NowLevel >= Unlock.UnlockTeamRank && GameManager.Activity.CheckTeamRankIsOpen() && Player.HasKey(Key.MyTeamID)
            ? "TeamRankTaskIcon" : null,
        () => Player.NowLevel >= Unlock.UnlockRushRankLevel && Player.GetBool(Key.RushRankInited) && !Player.GetBool(Key.RushRankFinished)
            ? "DropTaskIcon" : null,
        () => Player.NowLevel >= GameManager.Firebase.GetLong(Constant.RemoteConfig.Openlevel_Zephanachery, Unlock.UnlockPersonRankLevel)
            ? "PersonRaceTaskIcon" : null,
        () => GameManager.Task.BallEliminationTaskManager.CurrentTask is { } task ? GameUtility.GetTaskObjectSpriteName(task.Target) : null,
        () => Player.NowLevel >= Unlock.UnlockZephanPassLevel && Player.GetBool(Key.ShowedZephanPassUnlockMenu)
            ? "ZephanPassTaskIcon" : null,
    ];

    readonly Node[] itemSlots = new Node[Slots];
    readonly Sprite[] rewardImage = new Sprite[Slots];
    readonly Label[] rewardRateText = new Label[Slots];

    TextLocalize rewardText = null!;

    public LevelRewardPromptBox() => CenterOffset = 190;

    /// <param name="offset">Slides the box along its triangle. With none, it slides only as far as the screen demands.</param>
    public void OnInit(LevelDifficulty levelDifficulty, bool isDouble, float offset)
    {
        var rate = LevelPayout.Of(levelDifficulty).RateWith(isDouble);
        rewardText.SetTerm("Level.Win this level to get x{0} event rewards!", rate);
        foreach (var label in rewardRateText)
        {
            label.SetMaterialPreset(isDouble ? MaterialPresetName.Btn_Green : MaterialPresetName.Title_Blue);
            (label.Text, label.Color) = ($"x{rate}", isDouble ? DoubleGreen : Color.White);
        }

        var icons = Icons(isDouble);
        var places = GameUtility.GetAveragePosition(new(0, 108), new(icons.Count < 6 ? 170 : 150, 0), icons.Count);
        foreach (var (i, slot) in itemSlots.Index())
            slot.Active = i < icons.Count;
        foreach (var (i, icon) in icons.Index())
        {
            rewardImage[i].Show(icon);
            itemSlots[i].At(places[i]);
        }

        (TriangelOffset, Box.Size) = (offset, new Vector2(Width, icons.Count > 0 ? Height : TextOnlyHeight));
    }

    public override void ShowPromptBox(PromptBoxShowDirection direction, Vector2 position)
    {
        if (TriangelOffset == 0)
        {
            var (x, half) = (Camera.WorldToScreen(position).X, Width / 2 + ScreenMargin);
            TriangelOffset = Math.Clamp(x, half, Screen.Width - half) - x;
        }

        base.ShowPromptBox(direction, position);
    }

    protected override Node Build()
    {
        for (var i = 0; i < Slots; i++)
            itemSlots[i] = Ui.Icon(null, 132, out rewardImage[i]).Pinned(Anchor.Bottom)
                .With(Kit.Number("", out rewardRateText[i], 50).At(38, -48));

        return Bubble([Kit.Text("", out rewardText, 42).Sized(Width - 90, 116).Pinned(Anchor.Top, 0, -82), .. itemSlots]);
    }

    /// <summary>The merge event's energy shows as the start menu and the quit list count it: a win has moved the level on
    /// by one before it pays, so the event's first level already earns.</summary>
    internal static List<string> Icons(bool isDouble)
    {
        var icons = Events.Select(icon => icon()).OfType<string>().ToList();
        if (isDouble && icons.Count < Slots - 1 && Stakes.CheckMergeEnergyLost())
            icons.Add("MergeEnergy");
        return icons;
    }
}
