/*
 * Registers a debug shortcut that sets the EnableMergeTaskCheat flag to true.
 */
namespace Zephan.Merge;

sealed class MergeShortcuts : DebugShortcuts
{
    MergeShortcuts() => Add("Enable Merge Task Cheat", () => GameManager.DataNode.SetData("EnableMergeTaskCheat", true));
}
