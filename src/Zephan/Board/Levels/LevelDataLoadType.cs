namespace Zephan.Board;

/// <summary>Where level texts come from.</summary>
public enum LevelDataLoadType
{
    LoadByResources,
    LoadByAssetKeys,
    LoadByLevelEditor,
}
