namespace Zephan.Map;

/// <summary>Something within a piece that starts together with the build animation.</summary>
public interface ISynAnim
{
    void TriggerAnim();
}
