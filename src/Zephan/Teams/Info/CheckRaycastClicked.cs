namespace Zephan.Teams;

/// <summary>Marks what a touch may land on without closing the member bubble.</summary>
public sealed class CheckRaycastClicked : Component;
