namespace Zephan.Level;

/// <summary>
/// The way of a shot from the launcher to the height of its square. Each contact with a wall follows from the launch, not
/// from the last step, so no error builds up over the bounces.
/// </summary>
public sealed class ShotFlight(Vector2 start, Vector2 aimPoint, Vector2 target, float wallX)
{
    Vector2 lastCorner = start;

    public Vector2 Position { get; private set; } = start;

    public Vector2 Velocity { get; private set; } = (aimPoint - start).Unit() * Constant.GameConfig.ballFlyingSpeed;

    public bool HasArrived { get; private set; }

    public void Step(float seconds)
    {
        var next = Position + Velocity * seconds;
        var wall = MathF.CopySign(wallX, Velocity.X);
        if (Velocity.X != 0 && MathF.Abs(next.X) > MathF.Abs(wall) && next.X * Velocity.X > 0)
        {
            Position = lastCorner = new Vector2(wall, lastCorner.Y + (wall - lastCorner.X) / Velocity.X * Velocity.Y);
            Velocity = Velocity with { X = -Velocity.X };
        }
        else
        {
            HasArrived = next.Y >= target.Y;
            Position = HasArrived ? target : next;
        }
    }
}
