namespace Zephan.Engine;

/// <summary>An authored curve: keys in order of time, each reached from the one before by its ease.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    public float Length => keys[^1].Time;

    public float At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }

    public readonly record struct Key(float Time, float Value, Ease Ease = Ease.InOutSine)
    {
        public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);
    }
}
