using System.Globalization;
using System.Text.RegularExpressions;

namespace Zephan.UI;

/// <summary>A player's name, golden for those who have earned it. <see cref="Kit.PlayerName"/> makes one.</summary>
public sealed partial class NamePanelManager(Label normalName, Label vipName) : Component
{
    /// <param name="maxLength">A longer name is cut; 0 never cuts.</param>
    public void OnInit(string name, bool isVip, int maxLength = 0)
    {
        name = CutLongName(name, maxLength);
        foreach (var label in (ReadOnlySpan<Label>)[normalName, vipName])
        {
            (label.ReadsTags, label.Text, label.Style) = (false, name, label.Style with { Bold = !PlainLatin().IsMatch(name) });
            label.Node.Active = label == vipName == isVip;
        }
    }

    static string CutLongName(string name, int maxLength)
    {
        var letters = new StringInfo(name);
        return maxLength > 0 && letters.LengthInTextElements > maxLength
            ? letters.SubstringByTextElements(0, maxLength) + "..."
            : name;
    }

    [GeneratedRegex(@"(?m)^[àâäôéèëêïïçùûüÿæœÀÂÄÔÉÈËÊÏÎŸÇÙÛÜβÆŒa-zA-Z\p{P}\p{Sm}\p{Nd} \u200B]+$")]
    private static partial Regex PlainLatin();
}
