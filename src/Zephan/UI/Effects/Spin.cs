namespace Zephan.UI;

/// <summary>Turns its node without end, also while the game is paused.</summary>
public sealed class Spin(float degreesPerSecond) : Component
{
    protected override void OnFrame() => Node.Rotation = (Node.Rotation + degreesPerSecond * Time.Step) % 360;
}
