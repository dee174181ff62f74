using AppFramework.Localization;

namespace Zephan.Pass;

/// <summary>
/// The words that follow a count in the daily task's target, in the two languages whose word changes with the number in
/// a way that the texts' own plural forms do not reach.
/// </summary>
public static class DailyTaskWords
{
    /// <summary>Russian: the forms for 2 to 4, for 5 to 20 and above 24, and for 0, 1 and 21.</summary>
    static readonly Dictionary<TaskTarget, (string Few, string Many, string One)> Russian = new()
    {
        [TaskTarget.GenerateCannons] = ("Пушки", "Пушек", "Пушку"),
        [TaskTarget.GenerateBombs] = ("Бомбы", "Бомб", "Бомбу"),
        [TaskTarget.LevelPass] = ("Уровня", "Уровней", "Уровень"),
        [TaskTarget.GetStars] = ("Звезды", "Звезд", "Звезду"),
    };

    /// <summary>Arabic: the dual, the plural of 3 to 10, the word of 11 to 25 (cannons only), and the singular.</summary>
    static readonly Dictionary<TaskTarget, (string Two, string Plural, string? Eleven, string One)> Arabic = new()
    {
        [TaskTarget.GenerateCannons] = ("مدفعين آخرين", "مدافع أخرى", "مدفعًا إضافيًا", "مدفع إضافي"),
        [TaskTarget.GenerateBombs] = ("قنبلتين إضافيتين", "قنابل أخرى", null, "قنبلة أخرى"),
        [TaskTarget.LevelPass] = ("مستويين آخرين", "مستويات أخرى", null, "مستوى إضافي"),
        [TaskTarget.GetStars] = ("نجمتين إضافيتين", "نجوم أخرى", null, "نجمة أخرى"),
    };

    /// <summary>The word for a count, or none in a language that needs none.</summary>
    public static string? For(TaskTarget target, int count, Language language) => language switch
    {
        Language.Russian when Russian.TryGetValue(target, out var words) => count switch
        {
            <= 24 and (2 or 3 or 4 or 22 or 23 or 24) => words.Few,
            > 24 or (>= 5 and <= 20) => words.Many,
            _ => words.One,
        },
        Language.Arabic when Arabic.TryGetValue(target, out var words) => count switch
        {
            2 => words.Two,
            >= 3 and <= 10 => words.Plural,
            >= 11 and <= 25 when words.Eleven is { } eleven => eleven,
            _ => words.One,
        },
        _ => null,
    };
}
