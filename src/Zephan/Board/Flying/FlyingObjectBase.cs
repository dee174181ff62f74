namespace Zephan.Board;

/// <summary>Something that flies over the board for a while and then acts. The ball field steps it once a frame.</summary>
public abstract class FlyingObjectBase
{
    /// <summary>False has the field drop it at once, without another call.</summary>
    public virtual bool IsObjectAvailable() => true;

    /// <summary>One step. True when it has finished, and has given back what it held.</summary>
    public abstract bool ObjectFlyingProcess();

    /// <summary>Gives back what it holds; the field calls this when it is emptied.</summary>
    public abstract void Release();
}
