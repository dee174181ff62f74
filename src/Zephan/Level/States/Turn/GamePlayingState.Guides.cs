namespace Zephan.Level;

// PLACEHOLDER
partial class GamePlayingState
{
    /// <summary>On entry: the guides that are due in this level.</summary>
    partial void ShowGuides();

    /// <summary>Every frame: the guide to the bomb's energy, when it is due.</summary>
    partial void ShowBombFillGuide();
}
