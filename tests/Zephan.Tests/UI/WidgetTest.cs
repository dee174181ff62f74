/*
 * Gives each derived test a game booted in English with one canvas in its scene, and disposes of
 * the game when the test is disposed.
 */
using AppFramework.Localization;

namespace Zephan.Tests.UI;

/// <summary>The root, speaking English, and an empty canvas to put widgets on.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest()
    {
        Game = TestGame.Open().BootBare(Language.English);
        Canvas = Stage.Scene.Add(Ui.Canvas("Widgets", new Sorting(SortLayer.UI)));
    }

    protected TestGame Game { get; }

    protected Node Canvas { get; }

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Speak(Language language)
    {
        GameManager.Localization.Language = language;
        // The ten steps let the game run on in the new language before the test looks.
        Game.Step(10);
    }
}
