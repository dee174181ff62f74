namespace Zephan.Services;

/// <summary>Something about the save that the player must be told.</summary>
public enum SaveNotice
{
    None,

    /// <summary>The save was damaged, and the newest sound copy has taken its place.</summary>
    Restored,

    /// <summary>The save was damaged, and there was no sound copy.</summary>
    Lost,

    /// <summary>The disk refuses a commit, which is being tried again.</summary>
    CommitFailed,
}
