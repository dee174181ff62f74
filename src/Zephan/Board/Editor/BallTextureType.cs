namespace Zephan.Board;

/// <summary>What an index of the editor stands for.</summary>
public enum BallTextureType
{
    BasicTexture,
    AttachTexture,

    /// <summary>One of a level's four flags for skill props.</summary>
    PropTexture,

    /// <summary>One of a level's eight slots for random colours.</summary>
    RandomColor,
}
