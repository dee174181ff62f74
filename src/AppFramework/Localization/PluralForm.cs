namespace AppFramework.Localization;

/// <summary>The forms that a word takes after a number.</summary>
public enum PluralForm
{
    Zero,
    One,
    Two,
    Few,
    Many,
    Plural,
}
