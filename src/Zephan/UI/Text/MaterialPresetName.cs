namespace Zephan.UI;

/// <summary>The named outlines of text. The names are asset names, odd spellings included.</summary>
public enum MaterialPresetName
{
    None,
    Title_Blue, Title_Red, Title_Purple, Btn_Yellow, Btn_Green, Btn_Red, Btn_Blue, Top_Caption, Bar_Black, Cou_Blue,
    Cou_Red, Cou_Purple, Btn_Grey, Msg_Whtie, Pass_Yellow, Pass_Blue, Shop_Pruple, Text_Blue, Text_Blue2, Btn_Team,
    Btn_Green2, Shop_Green, Shop_Brown, Shop_Purple2, Text_Orange, Btn_Red2, Text_Black_30, Lava_Red, Lava_Yellow,
}
