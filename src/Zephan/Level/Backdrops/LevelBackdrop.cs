namespace Zephan.Level;

/// <summary>The form behind a level's board.</summary>
class LevelBackdrop(string land) : AppFramework.Runtime.UIForm
{
    public override void OnShow(object? userData)
    {
        Node.Active = true;
        base.OnShow(userData);
    }

    public override void OnHide(object? userData)
    {
        Node.Active = false;
        base.OnHide(userData);
    }

    protected override Node Build() => Kit.Form(Create(new DuskScenery(land)));
}

sealed class GameNormalBg() : LevelBackdrop("meadow");

sealed class GameHardBg() : LevelBackdrop("crags");

sealed class GameHeroicBg() : LevelBackdrop("volcano");
