namespace Zephan.UI;

/// <summary>Something that wants a plain click without being a button, so that a drag may start on it.</summary>
public interface ISimpleClick
{
    void OnClickComplete();
}
