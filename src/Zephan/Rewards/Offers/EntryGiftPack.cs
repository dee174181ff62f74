namespace Zephan.Rewards;

/// <summary>A pack drawn at random and offered once before a hard or a heroic level.</summary>
public sealed partial class EntryGiftPack : OfferForm
{
    const string DifficultyNode = "LevelDifficulty";
    const int FirstPackCount = 3;

    // One for each of the twelve packs.
    static readonly int[] Discounts = [80, 90, 70, 60, 75, 40, 65, 75, 50, 65, 80, 40];

    int pack;
    bool isHeroic;

    public override ProductNameType ProductType => ProductNameType.SpecialOffer1 + pack;

    public override void OnInit(object? userData = null)
    {
        isHeroic = GameManager.DataNode.GetData(DifficultyNode, 0) == (int)LevelDifficulty.HEROIC;
        pack = GetRandomEntryPack();
        base.OnInit(userData);
        RefreshLayout();
        Record("PackShow");
    }

    // It stays in its group until the goods have landed, so that the start menu beneath it stays away.
    protected override void MakeWay()
    {
        UIComponent.Instance.HideBlackBg(Popups.DimFade);
        OnHide();
    }

    protected override void OnPresented()
    {
        Close();
        Record("PackPurchase");
    }

    static int GetRandomEntryPack() => GameManager.PlayerData.GetBool(Constant.PlayerData.IsPurchased)
        ? Dice.Rules.Range(FirstPackCount, Discounts.Length)
        : Dice.Rules.Range(0, FirstPackCount);

    void Record(string what) => GameManager.Firebase.RecordMessageByEventWithParameter(
        $"{(isHeroic ? "Heroic" : "Hard")}Level_{what}", new Parameter("PackID", $"{ProductType}"));
}
