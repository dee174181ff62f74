namespace Zephan.Teams;

/// <summary>The team area of the map. The feature is closed, and a card says so.</summary>
public sealed class TeamBaseMenu : UIForm
{
    protected override Node Build() => Kit.Popup("Team.Teams", Kit.Body("Team.Teams are not open yet.")).WithFox(FoxClip.Idle);
}
