namespace Zephan.UI;

/// <summary>Makes the sprites on and below its node pulse with light. All that shine do so in step.</summary>
public sealed class SkeletonShine : Component
{
    const float BlockSeconds = 1, Brightest = 0.2f;

    static float timeFix, blockTime;

    Sprite[] sprites = [];

    public bool IsActive { get; private set; }

    /// <summary>Puts out every shine for a moment.</summary>
    public static void TempBlock() => blockTime = BlockSeconds;

    public void Init()
    {
        (sprites, IsActive) = ([.. Node.GetAllBelow<Sprite>()], true);
        RestartPulse();
    }

    public void RemoveShine()
    {
        IsActive = false;
        Brighten(0);
    }

    protected override void OnLateFrame()
    {
        if (!IsActive)
            return;
        if (blockTime > 0 && (blockTime -= Time.Delta) <= 0)
            RestartPulse();
        var phase = blockTime > 0 ? 0 : (Time.Elapsed + timeFix) % 1;
        Brighten(MathF.Min(phase, 1 - phase) * 2 * Brightest);
    }

    static void RestartPulse() => timeFix = 1 - Time.Elapsed % 1;

    void Brighten(float amount)
    {
        foreach (var sprite in sprites)
            sprite.Brightening = amount;
    }
}
