/*
 * Prepares the scene and the named forms that the layer tests share, and turns seconds into whole
 * frames for them. The constructor registers catalogues and prefabs before it loads the scene, and
 * the UI layer is initialised in the load's callback. Popups are opened by stepping frames until
 * their own callback hands over the form.
 */
using Zephan.Tests.Core;

namespace Zephan.Tests.UI;

/// <summary>The map scene with no procedure running, and a few empty forms to open in it.</summary>
public abstract class LayerTest : Root
{
    protected LayerTest()
    {
        Assets.AddCatalogues(typeof(GameManager).Assembly);
        foreach (var name in new[] { "A", "B", "C" })
        {
            Provide<Popup>(name);
            Provide<AppFramework.Runtime.UIForm>($"Runtime{name}");
        }

        GameManager.Scene.LoadSceneAsync("map", () => UI.OnInit());
        Frames(2);
    }

    protected static UIComponent UI => UIComponent.Instance;

    protected static void Provide<T>(string name) where T : Component, new() =>
        Assets.Provide(name, new Prefab(name, () => Component.Create<T>()));

    protected static void Pass(float seconds) => Frames((int)MathF.Round(seconds * Time.StepsPerSecond));

    /// <summary>Returns in the frame in which the form is shown.</summary>
    protected static UIForm Open(string name)
    {
        UIForm? shown = null;
        Popups.Open(name, form => shown = form);
        // Loading takes frames, so this polls for up to ten and then throws rather than returning
        // null.
        for (var frame = 0; frame < 10 && shown is null; frame++)
            Frames();
        return shown ?? throw new InvalidOperationException($"'{name}' was not shown.");
    }

    protected sealed class Popup : PopupMenuForm
    {
        public int Heard { get; private set; }

        public override void OnInit(object? userData = null)
        {
            Listen<StarNumRefreshEventArgs>(() => Heard++);
            base.OnInit(userData);
        }

        /// <summary>
        /// Closing names the "ShowPopup" process, which is how a closed popup can end it.
        /// </summary>
        public override void OnClose() => Close("ShowPopup");
    }
}
