using System.Text.Json.Serialization;
using Zephan.Map;

namespace Zephan.Flow;

/// <summary>
/// How the tables read as JSON under the splash are read, written out as the game is built. Found by reflection as each
/// table was first read, it took code emitted at run time for each member of each row, and the methods and types that
/// described them, all kept for as long as the game ran. Every class read through <see cref="StartUpTable.Json{T}"/> is
/// here: a table whose class is missing fails to read.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(DTProductID))]
[JsonSerializable(typeof(DTBallData))]
[JsonSerializable(typeof(DTAttachmentData))]
[JsonSerializable(typeof(DTTaskData))]
[JsonSerializable(typeof(DTDailyTaskData))]
[JsonSerializable(typeof(DTBallEliminationTaskData))]
[JsonSerializable(typeof(DTDecorateArea))]
[JsonSerializable(typeof(DTDecorateItem))]
[JsonSerializable(typeof(DTShopPackageData))]
[JsonSerializable(typeof(DTNormalTurntable))]
[JsonSerializable(typeof(DTZephanPassData))]
[JsonSerializable(typeof(DTNotificationData))]
[JsonSerializable(typeof(DTPeekRankTermData))]
[JsonSerializable(typeof(DTBadWordsData))]
sealed partial class StartUpTableJson : JsonSerializerContext;
