namespace Zephan.Map;

/// <summary>The map began or ceased to be pressed, dragged or moved.</summary>
public sealed class MapAreaStateChangeEventArgs : PayloadEvent<MapAreaStateChangeEventArgs, MapAreaState>
{
    public MapAreaState State => Payload;

    public static MapAreaStateChangeEventArgs Create(MapAreaState state) => Carrying(state);
}
