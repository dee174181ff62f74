namespace AppFramework.Runtime;

/// <summary>Makes the replaceable helpers of the components from the class names in their settings.</summary>
public static class Helper
{
    /// <param name="typeName">The helper's full class name.</param>
    /// <param name="role">What an error calls the helper, such as "log helper".</param>
    public static T Create<T>(string typeName, string role) where T : class
    {
        var type = Utility.Assembly.GetType(typeName)
            ?? throw new AppFrameworkException($"Can not find {role} type '{typeName}'.");
        return Activator.CreateInstance(type) as T
            ?? throw new AppFrameworkException($"Can not create {role} instance '{typeName}'.");
    }

    /// <summary>As <see cref="Create"/>; a helper that is a component also gets a new node to live on.</summary>
    public static T Attach<T>(string typeName, string role, Node parent, string nodeName) where T : class
    {
        var helper = Create<T>(typeName, role);
        if (helper is Component component)
            parent.Add(new Node(nodeName)).Attach(component);
        return helper;
    }
}
