using System.Collections.Concurrent;
using System.Reflection;

namespace Nestbound.Engine;

/// <summary>Finds operations by name for messages, animation events and delayed calls; lookups are cached per type.</summary>
internal static class MessageTable
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?[]> Cache = new();

    /// <summary>The operation taking no argument, or one whose single parameter accepts <paramref name="argument"/>.</summary>
    public static MethodInfo? Find(Type type, string name, object? argument)
    {
        var candidates = Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));
        MethodInfo? parameterless = null;
        foreach (var method in candidates)
        {
            if (method == null) continue;
            var parameters = method.GetParameters();
            if (parameters.Length == 0)
            {
                parameterless = method;
                continue;
            }
            var parameterType = parameters[0].ParameterType;
            if (argument == null ? !parameterType.IsValueType : parameterType.IsInstanceOfType(argument)) return method;
        }
        return parameterless;
    }

    public static MethodInfo? FindParameterless(Type type, string name)
    {
        var candidates = Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));
        foreach (var method in candidates)
        {
            if (method != null && method.GetParameters().Length == 0) return method;
        }
        return null;
    }

    private static MethodInfo?[] Lookup(Type type, string name)
    {
        var found = new List<MethodInfo?>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name == name && method.GetParameters().Length <= 1 && !method.IsGenericMethodDefinition) found.Add(method);
            }
        }
        return found.ToArray();
    }
}
