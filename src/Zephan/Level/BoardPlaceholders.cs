/*
 * Declares the types through which the board reaches the launcher, the skill panel and the target
 * bar. Hud answers null for all three, so callers have to check before each use and manage without
 * a result. The managers are abstract and hold only fields and signatures.
 */
namespace Zephan.Level;

// PLACEHOLDER: what the board calls of the level's forms. Delete each class when the real one exists.
public static class Hud
{
    public static BallLauncherManager? Launcher => null;
    public static GameSkillPanelManager? SkillPanel => null;
    public static TargetBarManager? TargetBar => null;
}

public sealed class SightingLine : Component;

public abstract class BallLauncherManager
{
    /// <summary>
    /// The null! only quiets the compiler; a subclass has to assign these squares before they are
    /// read.
    /// </summary>
    public Square firstBallSquare = null!, secondBallSquare = null!, thirdBallSquare = null!;
    public SkillPropType usingSkillPropType;
    public abstract float FillEnergyHeightPositionY { get; }
    public abstract Vector2 GetLaunchStartPosition();
    public abstract void SetSkillProp(SkillPropType type);
    public abstract void ShootSettlementBall();
    public abstract void SkipShootSettlementBall();
}

public abstract class GameSkillPanelManager
{
    /// <summary>
    /// Starts empty rather than null, so a loop over it simply does nothing until buttons are
    /// assigned.
    /// </summary>
    public GameSkillButtonManager[] skills = [];
    public abstract StoreData Save();
    public abstract void Restore(StoreData data);
    public abstract void ShowCancelPanel(SkillPropType type);
}

public abstract class GameSkillButtonManager : Component
{
    /// <summary>
    /// None comes first and so has the value 0, which is what status holds until it is set.
    /// </summary>
    public enum SkillButtonStatus { None, Available, Locked, UseUp, Infinite }
    public SkillButtonStatus status;
    public Node skillBody = null!;
    public abstract bool CanFreeUse { get; }
}

public abstract class TargetBarManager
{
    public Node targetIcon = null!, targetCoin = null!;
    public abstract void ShowTargetGetAnim();
    public abstract void ShowCoinIconPunchAnim();
    public abstract void OnRefresh();
}
