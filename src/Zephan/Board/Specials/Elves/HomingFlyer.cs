namespace Zephan.Board;

/// <summary>
/// Flies a pooled figure to a ball: it hovers, swings round a pivot, and strikes. The swing goes by frames, not by time.
/// A figure's nose is its y axis.
/// </summary>
public abstract class HomingFlyer : FlyingObjectBase
{
    const float MaxLoadSeconds = 3, HitDistance = 0.01f;

    /// <summary>A swing is over when the figure faces its target within so many degrees.</summary>
    const float OnCourse = 10;

    Node? figure;
    float loadWaitTimer;
    bool isReleased;

    /// <summary>The seconds that it still hovers.</summary>
    public float StayTime { get; set; }

    protected static BallComponent Field => BallComponent.Instance;

    /// <summary>There is one from the first <see cref="Hover"/> or <see cref="Fly"/> on.</summary>
    protected Node Figure => figure!;

    protected Vector2 RotateAroundPos { get; set; }

    /// <summary>How far it has swung.</summary>
    protected float RotateDegree { get; set; }

    /// <summary>It has left its swing and flies straight.</summary>
    protected bool RotateOver { get; set; }

    /// <summary>Hands over the figure, an instance from <see cref="BoardPools.Elves"/>.</summary>
    public virtual void SetElfObject(Node elf)
    {
        (figure, elf.Active) = (elf, true);
        if (isReleased)
            Release();
    }

    public sealed override bool ObjectFlyingProcess()
    {
        if (figure is null)
        {
            if ((loadWaitTimer += Time.Delta) < MaxLoadSeconds)
                return false;
            OnFigureMissing();
        }
        else if (StayTime > 0)
        {
            StayTime -= Time.Delta;
            Hover();
            return false;
        }
        else if (Fly())
        {
            return false;
        }

        Release();
        return true;
    }

    public override void Release()
    {
        if (figure is not null)
            BoardPools.Elves.Return(figure);
        (figure, isReleased) = (null, true);
    }

    /// <summary>One frame on its way; false when it has struck, or has nothing to strike.</summary>
    protected abstract bool Fly();

    protected virtual void Hover() { }

    protected virtual void OnFigureMissing() { }

    /// <summary>Moves the figure in its own axes.</summary>
    protected void Drift(float across, float ahead = 0) => Figure.WorldPosition += new Vector2(across, ahead).Rotated(Figure.WorldRotation);

    /// <summary>1 if the point is to the right of the figure, else -1.</summary>
    protected int SideOf(Vector2 point) => point.X > Figure.WorldPosition.X ? 1 : -1;

    protected void Swing(float degrees)
    {
        Figure.WorldPosition = RotateAroundPos + (Figure.WorldPosition - RotateAroundPos).Rotated(degrees);
        Figure.Rotation += degrees;
    }

    /// <summary>One step of a swing that ends, after so many degrees and within a full round, once the figure is on course.</summary>
    protected void SwingToward(Vector2 point, float step, float atLeast)
    {
        RotateDegree += MathF.Abs(step);
        var isOnCourse = MathF.Abs(Maths.Turn(Figure.WorldRotation, HeadingTo(point))) <= OnCourse;
        RotateOver = RotateDegree >= 360 || (RotateDegree >= atLeast && isOnCourse);
        if (RotateOver)
            Face(point);
        else
            Swing(step);
    }

    protected void Face(Vector2 point) => Figure.WorldRotation = HeadingTo(point);

    /// <summary>Flies straight for a frame, and says whether that brought it there.</summary>
    protected bool Reaches(Vector2 point, float speed)
    {
        Figure.WorldPosition = Maths.Approach(Figure.WorldPosition, point, speed * Time.Delta);
        return Vector2.Distance(Figure.WorldPosition, point) <= HitDistance;
    }

    float HeadingTo(Vector2 point) => (point - Figure.WorldPosition).Angle() - 90;
}
