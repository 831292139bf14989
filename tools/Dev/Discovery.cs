namespace ClearToBoard.Dev;

public static class Discovery
{
    /// <summary>One instance of each class of this tool that implements <typeparamref name="T"/>, by name.</summary>
    public static List<T> All<T>() =>
    [
        .. typeof(Discovery).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];
}
