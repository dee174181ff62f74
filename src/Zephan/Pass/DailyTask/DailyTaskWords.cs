using AppFramework.Localization;

namespace Zephan.Pass;

/// <summary>
/// The word that follows a count in the daily task's target, in every language the game speaks. Most languages only tell
/// one from many; Russian, Arabic and Polish pick among more forms by the number itself.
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

    /// <summary>Polish: one, the few of 2 to 4 (not 12 to 14, in every ten), and the many of the rest.</summary>
    static readonly Dictionary<TaskTarget, (string One, string Few, string Many)> Polish = new()
    {
        [TaskTarget.GenerateCannons] = ("armatę", "armaty", "armat"),
        [TaskTarget.GenerateBombs] = ("bombę", "bomby", "bomb"),
        [TaskTarget.LevelPass] = ("poziom", "poziomy", "poziomów"),
        [TaskTarget.GetStars] = ("gwiazdkę", "gwiazdki", "gwiazdek"),
    };

    /// <summary>The other languages: the word for one (and none) and the word for more, the same where nouns do not change.</summary>
    static readonly Dictionary<(Language, TaskTarget), (string One, string More)> OneOrMore = new()
    {
        [(Language.English, TaskTarget.GenerateCannons)] = ("cannon", "cannons"),
        [(Language.English, TaskTarget.GenerateBombs)] = ("bomb", "bombs"),
        [(Language.English, TaskTarget.LevelPass)] = ("level", "levels"),
        [(Language.English, TaskTarget.GetStars)] = ("star", "stars"),
        [(Language.German, TaskTarget.GenerateCannons)] = ("Kanone", "Kanonen"),
        [(Language.German, TaskTarget.GenerateBombs)] = ("Bombe", "Bomben"),
        [(Language.German, TaskTarget.LevelPass)] = ("Level", "Levels"),
        [(Language.German, TaskTarget.GetStars)] = ("Stern", "Sterne"),
        [(Language.Spanish, TaskTarget.GenerateCannons)] = ("cañón", "cañones"),
        [(Language.Spanish, TaskTarget.GenerateBombs)] = ("bomba", "bombas"),
        [(Language.Spanish, TaskTarget.LevelPass)] = ("nivel", "niveles"),
        [(Language.Spanish, TaskTarget.GetStars)] = ("estrella", "estrellas"),
        [(Language.French, TaskTarget.GenerateCannons)] = ("canon", "canons"),
        [(Language.French, TaskTarget.GenerateBombs)] = ("bombe", "bombes"),
        [(Language.French, TaskTarget.LevelPass)] = ("niveau", "niveaux"),
        [(Language.French, TaskTarget.GetStars)] = ("étoile", "étoiles"),
        [(Language.Italian, TaskTarget.GenerateCannons)] = ("cannone", "cannoni"),
        [(Language.Italian, TaskTarget.GenerateBombs)] = ("bomba", "bombe"),
        [(Language.Italian, TaskTarget.LevelPass)] = ("livello", "livelli"),
        [(Language.Italian, TaskTarget.GetStars)] = ("stella", "stelle"),
        [(Language.PortuguesePortugal, TaskTarget.GenerateCannons)] = ("canhão", "canhões"),
        [(Language.PortuguesePortugal, TaskTarget.GenerateBombs)] = ("bomba", "bombas"),
        [(Language.PortuguesePortugal, TaskTarget.LevelPass)] = ("nível", "níveis"),
        [(Language.PortuguesePortugal, TaskTarget.GetStars)] = ("estrela", "estrelas"),
        [(Language.Turkish, TaskTarget.GenerateCannons)] = ("top", "top"),
        [(Language.Turkish, TaskTarget.GenerateBombs)] = ("bomba", "bomba"),
        [(Language.Turkish, TaskTarget.LevelPass)] = ("bölüm", "bölüm"),
        [(Language.Turkish, TaskTarget.GetStars)] = ("yıldız", "yıldız"),
        [(Language.Vietnamese, TaskTarget.GenerateCannons)] = ("khẩu pháo", "khẩu pháo"),
        [(Language.Vietnamese, TaskTarget.GenerateBombs)] = ("quả bom", "quả bom"),
        [(Language.Vietnamese, TaskTarget.LevelPass)] = ("màn", "màn"),
        [(Language.Vietnamese, TaskTarget.GetStars)] = ("ngôi sao", "ngôi sao"),
        [(Language.Japanese, TaskTarget.GenerateCannons)] = ("大砲", "大砲"),
        [(Language.Japanese, TaskTarget.GenerateBombs)] = ("爆弾", "爆弾"),
        [(Language.Japanese, TaskTarget.LevelPass)] = ("レベル", "レベル"),
        [(Language.Japanese, TaskTarget.GetStars)] = ("スター", "スター"),
        [(Language.Korean, TaskTarget.GenerateCannons)] = ("대포", "대포"),
        [(Language.Korean, TaskTarget.GenerateBombs)] = ("폭탄", "폭탄"),
        [(Language.Korean, TaskTarget.LevelPass)] = ("레벨", "레벨"),
        [(Language.Korean, TaskTarget.GetStars)] = ("별", "별"),
        [(Language.Thai, TaskTarget.GenerateCannons)] = ("ปืนใหญ่", "ปืนใหญ่"),
        [(Language.Thai, TaskTarget.GenerateBombs)] = ("ระเบิด", "ระเบิด"),
        [(Language.Thai, TaskTarget.LevelPass)] = ("ด่าน", "ด่าน"),
        [(Language.Thai, TaskTarget.GetStars)] = ("ดาว", "ดาว"),
        [(Language.ChineseSimplified, TaskTarget.GenerateCannons)] = ("大炮", "大炮"),
        [(Language.ChineseSimplified, TaskTarget.GenerateBombs)] = ("炸弹", "炸弹"),
        [(Language.ChineseSimplified, TaskTarget.LevelPass)] = ("关", "关"),
        [(Language.ChineseSimplified, TaskTarget.GetStars)] = ("星星", "星星"),
        [(Language.ChineseTraditional, TaskTarget.GenerateCannons)] = ("大砲", "大砲"),
        [(Language.ChineseTraditional, TaskTarget.GenerateBombs)] = ("炸彈", "炸彈"),
        [(Language.ChineseTraditional, TaskTarget.LevelPass)] = ("關", "關"),
        [(Language.ChineseTraditional, TaskTarget.GetStars)] = ("星星", "星星"),
    };

    /// <summary>The word for a count, or none for a target whose text holds its own noun.</summary>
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
        Language.Polish when Polish.TryGetValue(target, out var words) => count switch
        {
            1 => words.One,
            _ when count % 10 is >= 2 and <= 4 && count % 100 is not (>= 12 and <= 14) => words.Few,
            _ => words.Many,
        },
        _ when OneOrMore.TryGetValue((language, target), out var words) => count < 2 ? words.One : words.More,
        _ when OneOrMore.TryGetValue((Language.English, target), out var words) => count < 2 ? words.One : words.More,
        _ => null,
    };
}
