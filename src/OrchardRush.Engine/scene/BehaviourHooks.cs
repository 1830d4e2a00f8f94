using System.Collections.Concurrent;
using System.Reflection;

namespace OrchardRush.Engine;

/// <summary>Which entry points a behaviour type overrides, so the frame loop only calls the ones that do work.</summary>
internal readonly record struct BehaviourHooks(bool Update, bool OnGui)
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> s_cache = new();

    internal static BehaviourHooks Of(Type type) => s_cache.GetOrAdd(type, static t => new BehaviourHooks(
        Overrides(t, nameof(Behaviour.Update)), Overrides(t, nameof(Behaviour.OnGui))));

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
