namespace Zephan.UI;

/// <summary>What bubbles make as they need it.</summary>
sealed class PromptCatalogue : Catalogue
{
    public PromptCatalogue() => Add<PromptItemSlot>();
}
