namespace AppFramework.Resource;

/// <summary>Requests with equal keys share one operation.</summary>
public interface IOperationCacheKey;
