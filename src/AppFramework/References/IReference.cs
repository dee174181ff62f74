namespace AppFramework;

/// <summary>An object that is reused through the <see cref="ReferencePool"/>.</summary>
public interface IReference
{
    /// <summary>Returns the object to the state in which it was constructed.</summary>
    void Clear();
}
