namespace Zephan.Merge;

/// <summary>A parcel that its model empties a prop at a time, for no energy, and that then vanishes.</summary>
public sealed class GiftPack : Prop;
