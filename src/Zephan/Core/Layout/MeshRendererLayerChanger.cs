namespace Zephan.Core;

/// <summary>Gives its node a place of its own in the drawing order.</summary>
public sealed class MeshRendererLayerChanger(SortLayer sortingLayer, int sortingOrder) : Component
{
    protected override void OnCreated() => Node.Sorting = new Sorting(sortingLayer, sortingOrder);
}
