public static class ListExtension
{
    public static List<T> Clone<T>(this List<T> list) => [.. list];

    /// <summary>Removes the first occurrence of each element of <paramref name="toRemove"/>.</summary>
    public static List<T> RemoveList<T>(this List<T> list, IEnumerable<T> toRemove)
    {
        foreach (var item in toRemove) list.Remove(item);
        return list;
    }
}
