namespace AppFramework.UI;

/// <summary>The argument checks that the UI module and its groups share.</summary>
static class UIArguments
{
    public static void CheckAssetName(string assetName) => CheckName(assetName, "UI form asset name is invalid.");

    public static void CheckGroupName(string groupName) => CheckName(groupName, "UI group name is invalid.");

    public static void CheckName(string name, string complaint)
    {
        if (string.IsNullOrEmpty(name))
            throw new AppFrameworkException(complaint);
    }
}
