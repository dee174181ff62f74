namespace Zephan.Core;

/// <summary>Allows saved text to name this class where a list or dictionary of its base class is read.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SavedRecordAttribute : Attribute;
