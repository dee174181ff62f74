namespace Zephan.Events;

/// <summary>The balloon rise. The feature is closed.</summary>
public sealed class BalloonRiseComponent : AppFrameworkComponent
{
    public bool CheckCanGenerateEntrance() => false;

    public bool CheckCanGetCookie() => false;

    public bool OnFirstStart() => false;

    public void OnGameWin(int cookies = 1) { }

    public void OnGameFail() { }
}
