namespace Zephan.Core;

/// <summary>The player's goods or name changed.</summary>
public sealed class PlayerDataChangeEventArgs : PayloadEvent<PlayerDataChangeEventArgs, bool>
{
    public bool IsNameChanged => Payload;

    public static PlayerDataChangeEventArgs Create(bool isNameChanged = false) => Carrying(isNameChanged);
}
