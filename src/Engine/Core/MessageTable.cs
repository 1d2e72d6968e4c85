/*
 * Resolves an operation name on a type to a method through reflection. Both finders share one
 * cache keyed by type and name, filled by Lookup on first use; a name with no match is cached as
 * an empty array, so misses are not searched again. Candidates lie most derived type first, and
 * the finders return the first that fits.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Nestbound.Engine;

/// <summary>An operation found by name, with its single parameter's type (null when it takes none).</summary>
internal readonly record struct MessageTarget(MethodInfo Method, Type? ParameterType);

/// <summary>Finds operations by name for messages, animation events and delayed calls; lookups are cached per type.</summary>
internal static class MessageTable
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MessageTarget[]> Cache = new();

    /// <summary>The operation whose single parameter accepts <paramref name="argument"/>, else the one taking none.</summary>
    public static MessageTarget? Find(Type type, string name, object? argument)
    {
        var candidates = Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));
        MessageTarget? parameterless = null;
        foreach (var target in candidates)
        {
            var parameterType = target.ParameterType;
            if (parameterType == null)
            {
                parameterless ??= target;
                continue;
            }
            // Null fits only a parameter that is not a value type. Otherwise the runtime type
            // decides, without numeric conversion: a boxed int does not fit a float parameter, so
            // the search goes on and may end at the parameterless operation.
            if (argument == null ? !parameterType.IsValueType : parameterType.IsInstanceOfType(argument)) return target;
        }
        return parameterless;
    }

    public static MethodInfo? FindParameterless(Type type, string name)
    {
        var candidates = Cache.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));
        foreach (var target in candidates)
        {
            if (target.ParameterType == null) return target.Method;
        }
        return null;
    }

    private static MessageTarget[] Lookup(Type type, string name)
    {
        var found = new List<MessageTarget>();
        // Walks the base types one by one because reflection on a derived type does not return the
        // private methods of its bases. Stopping before object keeps its own methods out of reach
        // by name.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name != name || method.IsGenericMethodDefinition) continue;
                var parameters = method.GetParameters();
                if (parameters.Length > 1) continue;
                found.Add(new MessageTarget(method, parameters.Length == 0 ? null : parameters[0].ParameterType));
            }
        }
        return found.ToArray();
    }
}
