namespace AppFramework.ObjectPool;

/// <summary>A snapshot of one entry of a pool.</summary>
public readonly record struct ObjectInfo(string Name, bool Locked, DateTime LastUseTime, int SpawnCount)
{
    public bool IsInUse => SpawnCount > 0;
}
