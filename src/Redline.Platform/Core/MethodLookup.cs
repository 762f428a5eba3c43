/*
 * Resolves a method by walking from the given type up its base types, caching misses as well as
 * hits per type and name.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Redline.Platform;

/// <summary>Finds parameterless instance methods by name, through base types, with a cache.</summary>
internal static class MethodLookup
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name) => Cache.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Item1; t is not null; t = t.BaseType)
        {
            // DeclaredOnly at each level also reaches private methods of base types, which an
            // inherited lookup omits.
            var method = t.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, Type.EmptyTypes, null);
            if (method is not null) return method;
        }
        return null;
    });
}
