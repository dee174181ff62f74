/*
 * Hides its nodes when enabled, then runs an endless routine that shows them in turn. Disabling
 * stops the routine and the bounces.
 */
namespace Zephan.UI;

/// <summary>Shows some nodes one after another, each with a bounce, for as long as it is enabled.</summary>
public sealed class ObjectSwitchAnim(params Node[] switchObjects) : Component
{
    const float BeatSeconds = 0.2f;

    public float SwitchInterval { get; init; } = 1.2f;

    protected override void OnEnabled()
    {
        // OnDisabled leaves the current node visible, so a restart has to hide it first.
        foreach (var node in switchObjects)
            node.Active = false;
        if (switchObjects.Length > 0)
            StartRoutine(Cycle());
    }

    protected override void OnDisabled()
    {
        StopRoutines();
        foreach (var node in switchObjects)
            node.KillTweens();
    }

    IEnumerator<Wait> Cycle()
    {
        for (var index = 0; ; index = (index + 1) % switchObjects.Length)
        {
            var node = switchObjects[index];
            (node.Scale, node.Active) = (Vector2.Zero, true);
            // The routine doesn't wait for the bounce: its three beats take 0.6 s, and with the
            // default interval the node then rests for another 0.6 s.
            new Sequence()
                .Append(node.ScaleTo(1.1f, BeatSeconds))
                .Append(node.ScaleTo(0.95f, BeatSeconds))
                .Append(node.ScaleTo(1, BeatSeconds))
                .For(node);
            yield return Wait.Seconds(SwitchInterval);
            node.Active = false;
        }
    }
}
