namespace Zephan.Pass;

/// <summary>The list of the map's tasks. The feature is closed, so nothing opens it.</summary>
public sealed class MapTaskMenu : UIForm
{
    public ScrollArea scrollArea = null!;

    protected override Node Build() => Kit.Form(Ui.View(out scrollArea));
}
