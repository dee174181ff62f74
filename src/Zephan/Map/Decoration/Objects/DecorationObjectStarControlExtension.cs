namespace Zephan.Map;

/// <summary>Limits the size of the sparkles of the <see cref="DecorationObject"/> on the same node.</summary>
public sealed class DecorationObjectStarControlExtension(float maxStarScale) : Component
{
    public float MaxStarScale => maxStarScale;
}
