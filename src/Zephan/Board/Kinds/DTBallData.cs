namespace Zephan.Board;

/// <summary>The table of ball kinds. Up to the skill props, an index is a row's position, so spare rows fill the gaps.</summary>
public sealed class DTBallData
{
    public List<BallData> ballsData { get; init; } = [];

    public BallData? GetBallData(int index) =>
        index > BallIndexes.SkillProps ? FindByIndex(index) : ballsData.ElementAtOrDefault(index);

    public BallData? GetBallData(Predicate<BallData> condition) => ballsData.Find(condition);

    public List<BallData> GetBallDatas(Predicate<BallData> condition) => ballsData.FindAll(condition);

    public List<int> GetBallIndexs(Predicate<BallData> condition) => GetBallDatas(condition).ConvertAll(row => row.Index);

    public BallType GetBallType(int position) => ballsData[position].Type;

    BallData? FindByIndex(int index) => ballsData.Find(row => row.Index == index);
}
