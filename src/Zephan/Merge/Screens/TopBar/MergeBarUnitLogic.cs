namespace Zephan.Merge;

/// <summary>
/// A unit's place in the strip: its kind, its task id (0 for the others), the container that the strip lines up, and
/// the view, which comes from the strip's pool or is made when the pool has none. A view made then, or made ahead of
/// the first opening, comes in the next step.
/// </summary>
public sealed class MergeBarUnitLogic
{
    const float GrowSeconds = 0.2f;

    string m_Name = "";
    int m_Id;
    MergeBarUnit? m_Instance;
    Node? m_Container;
    MergeTopBar m_GameTopBar = null!;
    ResourceOperationHandle<Node> m_Handle;

    public string Name => m_Name;

    public int Id => m_Id;

    /// <summary>None until the view has come.</summary>
    public MergeBarUnit? Instance => m_Instance;

    /// <summary>None once the unit has left the strip.</summary>
    public Node? Container => m_Container;

    public ResourceOperationHandle<Node> Handle => m_Handle;

    public void Spawn<T>(string name, int id, Node container, MergeTopBar gameTopBar, object? unitData, bool skipAnim) where T : MergeBarUnit
    {
        (m_Name, m_Id, m_Container, m_GameTopBar) = (name, id, container, gameTopBar);
        if (gameTopBar.UnitPool.Spawn(name) is { Target: Node pooled })
        {
            if (MergeTopBar.TakeMadeAhead(pooled))
            {
                // As a view made now would, one made ahead comes in the next step: the first frame draws it not yet. A
                // board that is still being laid out shows first in that step, so the view is put in place at once.
                if (MergeMainBoard.Current is { IsComing: true })
                    ShowMadeAhead<T>(pooled, unitData, skipAnim);
                else
                    Stage.Later(() => ShowMadeAhead<T>(pooled, unitData, skipAnim));
                return;
            }

            pooled.SetParent(container);
            (pooled.Position, pooled.Scale, pooled.Active) = (Vector2.Zero, Vector2.One, true);
            m_Instance = pooled.Require<T>();
            Show(unitData, skipAnim);
            return;
        }

        m_Handle = GameManager.Resource.InstantiateAsync(name, container, false);
        m_Handle.Completed += done =>
        {
            if (done.Status != ResourceOperationStatus.Succeeded || done.Result is not { } made)
                return;

            // A view that comes after its unit left the strip is let go at once.
            if (m_Container is null)
            {
                GameManager.Resource.ReleaseInstance(done);
                return;
            }

            gameTopBar.UnitPool.Register(MergeBarUnitObject.Create(name, made), spawned: true);
            m_Instance = made.Require<T>();
            Show(unitData, skipAnim);
        };
    }

    /// <summary>A view made ahead that comes after its unit left the strip goes back to the pool.</summary>
    void ShowMadeAhead<T>(Node view, object? unitData, bool skipAnim) where T : MergeBarUnit
    {
        if (m_Container is not { } container)
        {
            view.SetParent(m_GameTopBar.BarUnitPool);
            m_GameTopBar.UnitPool.Unspawn(view);
            return;
        }

        view.SetParent(container);
        (view.Position, view.Scale, view.Active) = (Vector2.Zero, Vector2.One, true);
        m_Instance = view.Require<T>();
        Show(unitData, skipAnim);
    }

    /// <summary>The view goes back to the pool, parked out of sight; a view still on its way is caught when it comes.</summary>
    public void Unspawn(Node poolRoot)
    {
        m_Container = null;
        if (m_Instance is not { } view)
            return;

        view.OnUnspawn();
        view.Node.KillTweens();
        view.Node.Active = false;
        view.Node.SetParent(poolRoot);
        m_GameTopBar.UnitPool.Unspawn(view.Node);
        m_GameTopBar.DeferredRebuildLayout = true;
        m_Instance = null;
    }

    /// <summary>The container takes the view's size and grows in with it, opening its place in the strip.</summary>
    void Show(object? unitData, bool skipAnim)
    {
        var (view, container, bar) = (m_Instance!, m_Container!, m_GameTopBar);
        view.OnSpawn(this, container, bar, unitData);
        view.OnShow(skipAnim);
        var size = view.Node.Size;
        container.Size = size;
        if (skipAnim)
        {
            bar.DeferredRebuildLayout = true;
        }
        else
        {
            container.Scale = Vector2.Zero;
            container.Size = size with { X = 0 };
            container.ScaleTo(1, GrowSeconds).Eased(Ease.Linear).EachFrame(() => container.Size = size with { X = size.X * container.Scale.X })
                .For(container).Then(() =>
                {
                    container.Size = size;
                    bar.DeferredRebuildLayout = true;
                });
        }

        container.Active = true;
    }
}
