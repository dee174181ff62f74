namespace Zephan.Board;

/// <summary>The views of the board elements that list their own (<see cref="BoardElement.AddViews"/>).</summary>
public sealed class ElementCatalogue : Catalogue
{
    ElementCatalogue()
    {
        foreach (var element in BoardElements.All)
            element.AddViews(this);
    }

    public void View<T>(string? name = null) where T : Component, new() => Add<T>(name);

    public void View<T>(string name, Func<T> make) where T : Component => Add(name, make);

    public void View(string name, Func<Node> build) => Add(name, build);

    /// <summary>For an effect that is shown on the board, whose parent is in world units.</summary>
    public void ViewOnBoard(string name, Func<Node> build) => Add(name, () => Ui.Group(Ui.Art(build())));
}
