namespace Zephan.Engine;

/// <summary>While this runs, the game does not hear Escape.</summary>
public sealed class SwallowsBack : Component
{
    protected override void OnEnabled() => Input.BackSwallowers++;

    protected override void OnDisabled() => Input.BackSwallowers--;
}
