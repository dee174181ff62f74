using System.Globalization;

namespace Zephan.Teams;

/// <summary>
/// The open-or-closed switch and the join level of the create tab and the edit form: the level is kept from 1 to 4000,
/// typed or stepped by 50.
/// </summary>
public sealed class JoinLevelEditor
{
    public const int LowestLevel = 1, HighestLevel = TeamMemberInfo.MaxLevel, Step = 50;

    public TextField inputLevel = null!;
    public TextLocalize openText = null!;
    public DelayButton leftTypeButton = null!, rightTypeButton = null!, leftLevelButton = null!, rightLevelButton = null!;

    public bool IsOpen { get; private set; } = true;

    public int Level => Parse(inputLevel.Text);

    public void OnInit(bool isOpen, int level)
    {
        SetOpen(isOpen);
        inputLevel.Text = $"{Math.Clamp(level, LowestLevel, HighestLevel)}";
        leftTypeButton.OnInit(OnTypeButtonClick);
        rightTypeButton.OnInit(OnTypeButtonClick);
        leftLevelButton.OnInit(() => Write(Level - Step));
        rightLevelButton.OnInit(() => Write(Level + Step));
        inputLevel.EditingEnded += OnJoinLevelEdited;
    }

    public void OnReset()
    {
        foreach (var button in (DelayButton[])[leftTypeButton, rightTypeButton, leftLevelButton, rightLevelButton])
            button.OnReset();
        inputLevel.EditingEnded -= OnJoinLevelEdited;
        SetOpen(true);
    }

    public void OnTypeButtonClick() => SetOpen(!IsOpen);

    /// <summary>An empty text becomes 1; any other is kept within the levels.</summary>
    public void OnJoinLevelEdited(string value) => Write(Parse(value));

    void Write(int level) => inputLevel.Text = $"{Math.Clamp(level, LowestLevel, HighestLevel)}";

    void SetOpen(bool isOpen)
    {
        IsOpen = isOpen;
        openText.SetTerm(isOpen ? "Team.Open" : "Team.Closed");
    }

    // What is not a number counts as the lowest level.
    static int Parse(string text) => long.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
        ? (int)Math.Clamp(number, LowestLevel, HighestLevel)
        : LowestLevel;
}
