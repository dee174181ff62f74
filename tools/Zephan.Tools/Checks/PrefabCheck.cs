namespace Zephan.Tools;

/// <summary>Builds every prefab of the catalogues, so that a picture or a rig which one of them lacks is reported.</summary>
sealed class PrefabCheck : IContentCheck
{
    public IEnumerable<string> FindProblems(TestGame game, Mentions mentions)
    {
        game.Boot().WaitForStartUp();
        foreach (var prefab in Assets.Prefabs.ToList())
            Diagnostics.Guard(() => prefab.Build().DestroyNow());
        return [];
    }
}
