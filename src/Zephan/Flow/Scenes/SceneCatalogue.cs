/*
 * Registers the builders of the map and the game scene under their names. Both go through Scene,
 * which stacks the canvases from the backdrop to the click catcher and hands the UI groups to one
 * UIComponent. GeneralCanvas is built apart from them, as it has to survive a change of scene.
 */
using UIGroupScheme = AppFramework.UI.UIGroupScheme;

namespace Zephan.Flow;

/// <summary>The two scenes, each from back to front.</summary>
sealed class SceneCatalogue : Catalogue
{
    public SceneCatalogue()
    {
        // The method itself is passed, not its result, so registering builds no nodes.
        Add("map", MapScene);
        Add("game", GameScene);
    }

    /// <summary>The canvas that outlives scenes and lies over all else. It belongs under the root.</summary>
    public static Node GeneralCanvas() => RuntimeCanvas(UIGroups.General, UIOrder.General, outlivesScenes: true);

    static Node MapScene()
    {
        UIGroup[] areas = [.. Enumerable.Range(1, 5).Select(number => Component.Create(new MapAreaUIManager(number)))];
        UIGroup[] main = [New<MapLeftUIManager>(), New<MapRightUIManager>(), New<MapBottomUIManager>(), New<MapTopUIManager>()];
        // The paging manager is made before Scene runs, because Scene tells by their parents which
        // panels it has taken. The slider is not given to it and so stays put.
        var paging = Component.Create(new MapAreaManager([.. main, .. areas]));
        return Scene(paging, New<MapBgUIManager>(), [.. main, .. areas, New<MapSliderUIManager>()])
            .With(New<EntranceFlyObjectManager>(), RuntimeCanvas(DecorationScreens.ViewGroup, UIOrder.ViewedArea, outlivesScenes: false));
    }

    /// <summary>
    /// With no paging node, both panels go straight into the column.
    /// </summary>
    static Node GameScene() =>
        Scene(null, New<GameBgUIManager>(), [New<GameBottomUIManager>(), New<GameTopUIManager>()]).With(New<GameCabinet>());

    /// <param name="paging">Holds those of the panels that move with the map's pages.</param>
    static Node Scene(Node? paging, UIGroup scenery, UIGroup[] panels)
    {
        var (popups, dim, catcher) = (New<PopupUIManager>(), New<BlackBgManager>(), New<GameFullScreenClickArea>());
        // A panel that already has a parent sits under the paging node; listing it here again
        // would give it a second place in the tree.
        var column = Column([paging, .. panels.Select(group => group.Node).Where(node => node.Parent is null)]).Having(new SafeArea());
        // The dimmer shares the popups' node, and thereby their canvas, so it lies above the
        // panels and below the click catcher.
        popups.Node.Add(dim);

        return Ui.Group(
                RuntimeCanvas(UIGroups.Bg, UIOrder.Backdrop, outlivesScenes: false),
                Ui.Canvas("Scenery", UIOrder.Scenery, Column(scenery)),
                Ui.Canvas("Panels", UIOrder.Panels, column),
                Ui.Canvas("Popups", UIOrder.Popups, Column(popups)),
                Ui.Canvas("ClickCatcher", UIOrder.ClickCatcher, catcher))
            .Having(new UIComponent([.. panels, popups, scenery], dim, catcher)).Having(new DebuggerOperations());
    }

    static Node RuntimeCanvas(string group, Sorting sorting, bool outlivesScenes) =>
        Ui.Canvas($"{group}Canvas", sorting,
            Column().Named(group).Having(new UIGroupInstance(group, UIGroupScheme.None, outlivesScenes)));

    // However wide the window is, the game keeps to a column in its middle.
    static Node Column(params ReadOnlySpan<Node?> children) => new Node("Column", children).Stretched().Wide(Screen.DesignSize.X);

    static T New<T>() where T : Component, new() => Component.Create<T>();
}
