namespace Zephan.Teams;

/// <summary>The emoji of the team chat. The feature is closed.</summary>
public sealed class EmojiComponent : AppFrameworkComponent
{
    public void Init() { }

    public bool CheckInitComplete() => true;
}
