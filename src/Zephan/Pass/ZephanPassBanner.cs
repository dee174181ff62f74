namespace Zephan.Pass;

/// <summary>Advertises the season pass under the offer of more moves. The feature is closed, so no catalogue lists it.</summary>
public sealed class ZephanPassBanner : UIForm;
