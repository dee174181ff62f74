namespace Zephan.UI;

/// <summary>Makes a node swell and shrink for as long as the component is enabled.</summary>
public sealed class BreathingEffect : Component
{
    Vector2 baseScale = Vector2.One;
    float timeCount;

    /// <summary>What breathes; the component's own node unless set.</summary>
    public Node AffectTarget { get => field ?? Node; init; }

    /// <summary>The scale to breathe around; zero takes the one that the target has when enabled.</summary>
    public Vector2 LockScale { get; init; }

    /// <summary>Radians a second.</summary>
    public float CycleTime { get; init; } = 1;

    public float BounceMinScale { get; init; } = 1;

    public float BounceMaxScale { get; init; } = 2;

    protected override void OnEnabled() => (timeCount, baseScale) = (0, LockScale == default ? AffectTarget.Scale : LockScale);

    protected override void OnFrame()
    {
        timeCount += Time.Delta;
        AffectTarget.Scale = baseScale * float.Lerp(BounceMinScale, BounceMaxScale, (MathF.Sin(timeCount * CycleTime) + 1) / 2);
    }

    protected override void OnDisabled() => AffectTarget.Scale = baseScale;
}
