/*
 * Checks the runtime UI manager: cancelled loads, parked forms, groups across scene loads, stacked
 * groups, failed scenes and toasts. Most tests go through Show, which requests a form and steps
 * ten frames so that its callback can deliver the instance. Watcher is a form that writes down its
 * own pause, resume, cover and reveal calls, which lets the stack test compare their exact order.
 */
using AppFramework.Runtime;
using AppFramework.UI;
using RuntimeForm = AppFramework.Runtime.UIForm;

namespace Zephan.Tests.UI;

public sealed class RuntimeLayerTests : LayerTest
{
    [Fact]
    public void AFormHiddenWhileItLoadsIsNeverShown()
    {
        var shown = false;
        GameManager.UI.ShowUIForm("RuntimeA", UIGroups.General, callback: _ => shown = true);
        // False, as there is no form to hide yet, but the pending load is cancelled all the same.
        Assert.False(GameManager.UI.HideUIForm("RuntimeA", UIGroups.General));
        Frames(10);

        Assert.Equal((false, false), (shown, GameManager.UI.HasUIForm("RuntimeA")));
    }

    [Fact]
    public void AParkedFormIsOutOfSightAndComesBackInAnotherGroup()
    {
        var form = Show<RuntimeForm>("RuntimeA", UIGroups.General);
        GameManager.UI.HideUIForm(form);
        Assert.False(form.Node.IsLive);

        // The parked instance is used again and moved under the other group's node; no second form
        // is made.
        Assert.Same(form, Show<RuntimeForm>("RuntimeA", UIGroups.Bg));
        Assert.Equal((true, UIGroups.Bg), (form.Node.IsLive, form.Node.Parent!.Name));
    }

    [Fact]
    public void OnlyTheGeneralGroupOutlivesAScene()
    {
        var (kept, lost) = (Show<RuntimeForm>("RuntimeA", UIGroups.General), Show<RuntimeForm>("RuntimeB", UIGroups.Bg));
        GameManager.UI.RemoveAllUIGroups();
        GameManager.Scene.LoadSceneAsync("map", null);
        Frames(2);

        // The form in the general group survives the scene change. The other is destroyed, and its
        // group starts empty in the new scene.
        Assert.Equal((false, true, 0), (kept.IsDestroyed, lost.IsDestroyed, GameManager.UI.GetUIGroup(UIGroups.Bg)!.UIFormCount));
    }

    [Fact]
    public void AStackPausesWhatLiesBeneathAFormThatAsksForIt()
    {
        Stage.Scene.Add(new Node()).Attach(new UIGroupInstance("Stack", UIGroupScheme.Stack, false));
        Provide<Watcher>("Watcher");
        var watcher = Show<Watcher>("Watcher", "Stack");
        Show<RuntimeForm>("RuntimeA", "Stack");
        var top = Show<RuntimeForm>("RuntimeB", "Stack", pauseCovered: true);
        top.UIGroup!.Depth = 1;
        GameManager.UI.HideUIForm(top);
        // Hiding the top form still leaves RuntimeA above the watcher. Showing the watcher again
        // lifts it to the top, which gives the last "reveal" and a depth of 2 among the two forms
        // left.
        Show<Watcher>("Watcher", "Stack");

        Assert.Equal("resume reveal cover pause resume pause resume reveal ", watcher.Story);
        Assert.Equal(2, watcher.DepthInUIGroup);
    }

    [Fact]
    public void AFailedSceneLoadIsLoggedAndStillAnswers()
    {
        var answered = false;
        GameManager.Scene.LoadSceneAsync("nowhere", () => answered = true);
        Frames(2);

        // The callback runs although the load failed, so callers waiting for it are not left
        // hanging, and the former scene stays active.
        Assert.Equal((true, "map"), (answered, GameManager.Scene.ActiveSceneName));
        Assert.Contains(Logged, line => line.StartsWith("Error") && line.Contains("nowhere"));
    }

    [Fact]
    public void AToastStartsAtTheHeightOfItsWorldPointWhereverTheCameraIs()
    {
        // An odd screen size and a moved camera would expose a mix-up of screen and world
        // positions.
        Screen.Resize(new Vector2(800, 600));
        Camera.Position = new Vector2(0, -3);
        GameManager.UI.ShowWeakHint("Common.Quit", new Vector2(0.4f, -2.5f));
        Frames(8);

        var plate = Stage.Root.Find("WeakHintMenu/toast_plate")!;
        // Only the height follows the given point: its x of 0.4 is dropped and the plate stands at
        // 0.
        Assert.True(Vector2.Distance(new Vector2(0, -2.5f), plate.WorldPosition) < 0.001f);
        Pass(1.4f);
        Assert.False(GameManager.UI.HasUIForm("WeakHintMenu"));
    }

    static T Show<T>(string name, string group, bool pauseCovered = false) where T : class
    {
        T? shown = null;
        // A failed load, another form type or more than ten frames leaves shown null, and the
        // caller gets that null despite the non-null return type.
        GameManager.UI.ShowUIForm(name, group, pauseCovered, result => shown = result.Result as T);
        Frames(10);
        return shown!;
    }

    sealed class Watcher : RuntimeForm
    {
        public string Story { get; private set; } = "";

        public override void OnPause() => Story += "pause ";
        public override void OnResume() => Story += "resume ";
        public override void OnCover() => Story += "cover ";
        public override void OnReveal() => Story += "reveal ";
    }
}
