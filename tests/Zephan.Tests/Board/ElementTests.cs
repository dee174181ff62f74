/*
 * Checks that BoardElements finds the kinds of an assembly by itself and reports where they
 * disagree with each other or with the ball and attachment tables. FrostElement is the made-up
 * kind that is fed in with one clash at a time. The first test spoils the list of elements and the
 * second spoils copies of the tables; both compare the exact messages. A game is started first in
 * each, before BoardTables is read.
 */
using static Zephan.Core.Constant.GameConfig;

namespace Zephan.Tests.Board;

public sealed class ElementTests
{
    /// <summary>A kind that the game does not have, entered as a new one would be: only here.</summary>
    sealed class FrostElement : BoardElement
    {
        /// <summary>
        /// The sign has a default because two elements with the same sign are a problem of their
        /// own; a test that adds several must give each a different one.
        /// </summary>
        public FrostElement(int ball, int level, string? term = null, char sign = 'F')
        {
            Balls = [ball];
            Signs = new Dictionary<char, int> { [sign] = ball };
            Level = level;
            Guide = "Guide.Frost";
            Term = term;
            Picture = "ball_frost";
        }

        /// <summary>
        /// Gives Discover a constructor without arguments; no test calls it directly.
        /// </summary>
        FrostElement()
            : this(BallIndexes.Stone, 2500)
        {
        }
    }

    [Fact]
    public void A_new_element_is_found_where_it_is_defined_and_told_where_it_disagrees_with_the_tables()
    {
        using var game = TestGame.Start();
        var (balls, attachments) = (BoardTables.Balls, BoardTables.Attachments);
        // The real elements must pass first, so that each message further down comes from an added
        // one.
        Assert.Empty(BoardElements.FindProblems(BoardElements.All, balls, attachments));
        Assert.Empty(ElementDescribeMenu.FindProblems(BoardElements.All));
        Assert.IsType<FrostElement>(Assert.Single(BoardElements.Discover(typeof(ElementTests).Assembly)));

        // The first three additions clash by ball or sign and have signs and levels that keep them
        // apart otherwise. The third takes both the gear's ball and the stone's sign and so yields
        // two messages, which makes five from four elements.
        Assert.Equal(
        [
            "The element FrostElement names the ball 8, which the ball table does not hold.",
            "The element FrostElement names the ball 98, whose row says 1001.",
            "The ball 60 belongs to GearElement and FrostElement.",
            "The sign '#' belongs to StoneElement and FrostElement.",
            "The guide of level 14 belongs to StoneElement and FrostElement.",
        ], BoardElements.FindProblems(
            [
                .. BoardElements.All, new FrostElement(8, 3000, sign: 'E'), new FrostElement(98, 3001, sign: 'D'),
                new FrostElement(BallIndexes.Gear, 3002, sign: '#'), new FrostElement(BallIndexes.RandomColor, showStoneBallGuideLevel),
            ], balls, attachments));

        // The fixed list keeps its rows: a new one comes after them, not between.
        Assert.Empty(ElementDescribeMenu.FindProblems([.. BoardElements.All, new FrostElement(1001, 2500, "Elements.Frost")]));
        // Level 300 would put the new row among the fixed ones, which is the one problem expected;
        // 2500 above comes after them.
        Assert.Single(ElementDescribeMenu.FindProblems([.. BoardElements.All, new FrostElement(1001, 300, "Elements.Frost")]));
    }

    [Fact]
    public void The_fixed_numbers_of_the_attachments_and_the_named_balls_are_checked_against_their_rows()
    {
        using var game = TestGame.Start();
        // The rows are spread into new lists, since the tables are shared and must not keep the
        // damage done below.
        var balls = new DTBallData { ballsData = [.. BoardTables.Balls.ballsData] };
        var attachments = new DTAttachmentData { attachmentsData = [.. BoardTables.Attachments.attachmentsData] };
        balls.ballsData[BallIndexes.Gear] = balls.ballsData[BallIndexes.Gear] with { Index = 48 };
        (attachments.attachmentsData[6], attachments.attachmentsData[7]) = (attachments.attachmentsData[7], attachments.attachmentsData[6]);

        // The gear's wrong number is reported from both sides, by its element and by the table.
        // The swap of rows 6 and 7 gives four messages: two names missing from their places and
        // two rows that say another name.
        Assert.Equal(
        [
            "The element GearElement names the ball 60, whose row says 48.",
            "The attachment table has no row for Ice at 6.",
            "The attachment table has no row for Helmet at 7.",
            "The attachment table's row 6 says Helmet.",
            "The attachment table's row 7 says Ice.",
            "The ball table has no row for Gear at 60.",
        ], BoardElements.FindProblems(BoardElements.All, balls, attachments));
    }
}
