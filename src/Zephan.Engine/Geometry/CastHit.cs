namespace Zephan.Engine;

/// <summary>Where a cast first touches a solid. A cast that starts inside one hits it at distance 0.</summary>
/// <param name="Point">The place of contact on the solid.</param>
/// <param name="Centre">Where the centre of the cast box is at that moment.</param>
public readonly record struct CastHit(Solid Solid, Vector2 Point, Vector2 Centre, Vector2 Normal, float Distance);
