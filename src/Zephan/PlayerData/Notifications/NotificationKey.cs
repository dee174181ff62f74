namespace Zephan.PlayerData;

/// <summary>The kinds of local notification. The table holds the numbers; the terms are built from the names.</summary>
public enum NotificationKey
{
    None = 0,
    ZephanArchery_Start = 1,
    ZephanArchery_End = 2,
    ZephanArchery_Going = 3,
    ZephanArchery_Ending = 4,
    BubbleRush_Start = 5,
    BubbleRush_End = 6,
    ZephanPass_Start = 7,
    ZephanChallenge_Start = 8,
    ZephanChallenge_Going = 9,
    BubbleTreasure_Start = 10,
    BubbleTreasure_Ending = 11,
    BombTreasure_Start = 12,
    BombTreasure_Ending = 13,
    Brintel_LifeFull = 14,
    Brintel_LifeRequestAvailable = 15,
    Brintel_ZephanBreak = 16,
    Brintel_WaitForYou = 17,
    Brintel_NeedYourHelp = 18,
    Brintel_ToPassTime = 19,
    Brintel_HaveBubbleTime = 20,
    Brintel_ZephanPassFreeReward = 21,
    Brintel_SpinLuckyWheel = 22,
}
