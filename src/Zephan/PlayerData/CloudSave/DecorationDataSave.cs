namespace Zephan.PlayerData;

// PLACEHOLDER
public sealed class DecorationDataSave
{
    public void Init() { }
}
