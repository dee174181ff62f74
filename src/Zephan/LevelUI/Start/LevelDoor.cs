namespace Zephan.LevelUI;

/// <summary>The way into a level, as the menus before it see it: from the map, or again from within the level.</summary>
static class LevelDoor
{
    public static bool IsOnMap => GameManager.Scene.SceneType == SceneType.Map;
    public static bool IsInLevel => GameManager.Scene.SceneType == SceneType.Game;
    public static bool CanPayLife => Lives > 0 || GameManager.PlayerData.InfiniteLifeTime > 0;

    /// <summary>With those that have come back since anybody last asked.</summary>
    public static int Lives
    {
        get
        {
            GameManager.PlayerData.GetRecoverLifeTime();
            return GameManager.PlayerData.LifeNum;
        }
    }

    public static void Enter(UIForm menu)
    {
        GameManager.PlayerData.SetBool(Constant.PlayerData.DuringDoubleRewardTime, GameManager.PlayerData.GetDoubleRewardTime() > 0);
        if (IsOnMap)
            GameManager.Event.Fire(menu, GameStartEventArgs.Create());
        else if (IsInLevel)
            GameManager.Event.Fire(menu, GameRetryEventArgs.Create());
    }

    /// <summary>On the map that only closes the menu; within a level it leads back to the map.</summary>
    public static void TurnBack(UIForm menu)
    {
        if (IsOnMap)
        {
            Popups.Close(menu);
        }
        else if (IsInLevel)
        {
            menu.OnReset();
            GameManager.Event.Fire(menu, GameQuitEventArgs.Create());
        }
    }
}
