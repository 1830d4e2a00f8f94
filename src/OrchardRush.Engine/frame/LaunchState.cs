using System.Collections.Concurrent;
using System.Reflection;

namespace OrchardRush.Engine;

/// <summary>Runs every <see cref="OnLaunchAttribute"/> method of an assembly.</summary>
public static class LaunchState
{
    private const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<Assembly, MethodInfo[]> s_resets = new();

    /// <summary>Puts the statics of every class in <paramref name="assembly"/> back to their launch values.</summary>
    public static void Reset(Assembly assembly)
    {
        foreach (var method in s_resets.GetOrAdd(assembly, Find))
            method.Invoke(null, null);
    }

    private static MethodInfo[] Find(Assembly assembly) =>
        assembly.GetTypes()
            .SelectMany(type => type.GetMethods(StaticMethods))
            .Where(method => method.IsDefined(typeof(OnLaunchAttribute)) && method.GetParameters().Length == 0)
            .ToArray();
}
