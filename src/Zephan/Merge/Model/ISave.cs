namespace Zephan.Merge;

/// <summary>Something that saves itself as a record of keys and values.</summary>
public interface ISave
{
    SavedData Save();

    bool Load(SavedData savedData);
}
