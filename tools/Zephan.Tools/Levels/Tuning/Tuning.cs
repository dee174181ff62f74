namespace Zephan.Tools;

/// <summary>A level's move limit, and a seed on which the bot wins within it.</summary>
/// <param name="Board">The fingerprint of the board that was tuned: with another board, the rest means nothing.</param>
sealed record Tuning(int Level, int Moves, long Seed, string Board);
