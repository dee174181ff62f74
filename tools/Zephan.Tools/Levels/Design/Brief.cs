using Zephan.Core;
using Zephan.Board;

namespace Zephan.Tools;

/// <summary>What the campaign asks of a generated level.</summary>
/// <param name="Lead">The shape that the player meets first.</param>
sealed record Brief(int Number, LevelTargetType Goal, LevelDifficulty Difficulty, Family Lead, Element[] Elements);
