namespace Zephan.Engine;

/// <summary>All but the words that decides how a text is laid out. A side of <see cref="Box"/> that is 0 sets no limit.</summary>
record struct TextRequest(TextStyle Style, Vector2 Box, float Alignment, bool Wraps, float MinScale, bool ReadsTags, float ArcRadius, int FontVersion);
