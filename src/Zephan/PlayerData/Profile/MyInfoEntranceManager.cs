namespace Zephan.PlayerData;

/// <summary>The player's head icon at the top of the map, which opens the profile.</summary>
public sealed class MyInfoEntranceManager : BarForm
{
    const float Size = 140;

    PlayerHeadIconManager headIconManager = null!;

    public override string Name => "MyInfoEntrance";

    public override void OnInit(object? userData = null)
    {
        RefreshHeadIcon();
        button.OnInit(() => OpenPopup("MyInfoMenu"));
        base.OnInit(userData);
    }

    public void RefreshHeadIcon() => headIconManager.InitForMyRecentHeadIcon();

    protected override Node Build() => Ui.Group(Kit.Pressable(Ui.View(out headIconManager).Sized(Size, Size), out button).Named("Head"));
}
