/*
 * Keeps the created component as the shared instance; registering a dragonfly only answers false,
 * and clearing changes nothing.
 */
namespace Zephan.Board;

// PLACEHOLDER
/// <summary>Flies the level's dragonflies.</summary>
public sealed class DragonFlyManager : Component
{
    public static DragonFlyManager Instance { get; private set; } = null!;

    public bool RegisterDragonfly(DragonflyAttachment attachment, Square square, bool isFall) => false;

    public void Clear() { }

    protected override void OnCreated() => Instance = this;
}
