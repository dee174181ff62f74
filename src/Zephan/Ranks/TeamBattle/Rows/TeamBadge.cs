namespace Zephan.Ranks;

/// <summary>A team's badge by its number, or the plain shield for a number that has no picture.</summary>
static class TeamBadge
{
    public static string Address(int iconIndex) =>
        $"TeamAtlas[team{iconIndex}]" is var address && Assets.Find<Picture>(address) is not null ? address : "icon_shield";

    public static void Show(Sprite sprite, int iconIndex) => sprite.Show(Address(iconIndex));
}
