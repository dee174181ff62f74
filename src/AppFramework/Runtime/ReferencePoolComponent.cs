namespace AppFramework.Runtime;

/// <summary>Stands for the <see cref="ReferencePool"/> among the root's components.</summary>
public sealed class ReferencePoolComponent : AppFrameworkComponent;
