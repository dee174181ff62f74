/*
 * Spawns a pooled sparkle effect over each point under shineAreaParent, fitted to the point's
 * extent and the layout's zoom. SetParticleToTargetPosition sets up the emitter once the effect
 * arrives, plays it and schedules its return to the pool after GlowSeconds. The task ids are kept
 * so that HideGlows, which OnRelease calls, can end the glows early.
 */
namespace Zephan.Map;

// The sparkles over a piece that has just changed.
public sealed partial class DecorationObject
{
    public const string GlowEffect = "Effect_decorate_glow";

    const float GlowSeconds = 1.2f, MinStarScale = 0.4f, UsualMaxStarScale = 0.8f, StarSize = 100;

    // A shine point's scale is its extent in this many canvas units.
    const float ShineUnit = 160;

    static readonly Emitter Sparkles = new()
    {
        Pictures = ["fx_sparkle"],
        Colors = [Color.White, Color.Hex(0xfff3a6)],
        Life = (0.5f, 1.1f),
        Speed = (10, 70),
        Direction = (50, 130),
        Angle = 0,
        EndSize = 0.1f,
        Fade = (0.2f, 0.4f),
        PlaysAtOnce = false,
    };

    readonly List<int> hideDecorationEffectEventIds = [];

    public static Node BuildGlow() => Ui.Particles(Sparkles);

    /// <summary>Grows with the surface, more slowly for a very large one. A whole area at once gets a third.</summary>
    public static int SparkleCount(Vector2 extent, float zoom, bool isViewMode)
    {
        const int perUnit = 8, plenty = 80;
        // With an extent of 2 by 2 and a zoom of 2, 2 * 8 * 2 * 4 gives 128. The 48 above plenty
        // count a quarter, which makes 92, or 30 in view mode.
        var count = (int)(extent.X * perUnit * extent.Y * zoom * zoom);
        count = count > plenty ? plenty + (count - plenty) / 4 : count;
        return isViewMode ? count / 3 : count;
    }

    /// <summary>The gentle glow with which a replay ends.</summary>
    public void ShowParticle() => Glow(isViewMode: true);

    void Glow(bool isViewMode)
    {
        foreach (var point in shineAreaParent.Children)
            SetParticleToTargetPosition(point, isViewMode);
    }

    void SetParticleToTargetPosition(Node target, bool isViewMode) =>
        GameManager.ObjectPool.Spawn<EffectObject>(GlowEffect, GlowEffect, target.WorldPosition, 0, Node, entry =>
        {
            var effect = (Node)entry.Target!;
            // The point may be gone by the time the effect arrives; the effect then goes straight
            // back to the pool unplayed.
            if (target.IsDestroyed)
            {
                Recycle(effect);
                return;
            }

            var maxStarScale = Node.Get<DecorationObjectStarControlExtension>()?.MaxStarScale ?? UsualMaxStarScale;
            var particles = effect.Require<Particles>();
            // Scale times ShineUnit gives canvas units again, and the extra 0.1 adds 16 of them to
            // each dimension before the zoom. Sizes run from 40 to 80, or only to 55 on a small
            // object.
            particles.Emitter = Sparkles with
            {
                Size = (MinStarScale * StarSize, maxStarScale * StarSize),
                Area = (target.Scale + new Vector2(0.1f)) * scaleMax * ShineUnit,
                Burst = SparkleCount(target.Scale, scaleMax, isViewMode),
            };
            effect.Active = true;
            particles.Play();
            hideDecorationEffectEventIds.Add(GameManager.Task.AddDelayTriggerTask(GlowSeconds, () => Recycle(effect)));
        });

    void HideGlows()
    {
        hideDecorationEffectEventIds.ForEach(id => GameManager.Task.RemoveDelayTriggerTask(id, triggerEvent: true));
        hideDecorationEffectEventIds.Clear();
    }

    static void Recycle(Node effect) => GameManager.ObjectPool.Unspawn<EffectObject>(GlowEffect, effect);
}
