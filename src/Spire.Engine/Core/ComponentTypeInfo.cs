using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Spire.Engine;

/// <summary>Which per-frame hooks a component type overrides, so the frame only calls the ones that do something.</summary>
internal sealed class ComponentTypeInfo
{
    private const DynamicallyAccessedMemberTypes Hooks = DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }

    /// <summary>The hooks of a component's own type (<see cref="Component"/> keeps every type's hooks for the trimmer).</summary>
    public static ComponentTypeInfo Of(Component component) => Of(component.GetType());

    public static ComponentTypeInfo Of([DynamicallyAccessedMembers(Hooks)] Type t) =>
        Cache.TryGetValue(t, out var info) ? info : Cache.GetOrAdd(t, Make(t));

    private static ComponentTypeInfo Make([DynamicallyAccessedMembers(Hooks)] Type type) => new()
    {
        HasUpdate = Overrides(type, "Update"),
        HasFixedUpdate = Overrides(type, "FixedUpdate"),
    };

    // the hooks are protected, and an override keeps its base's access
    private static bool Overrides([DynamicallyAccessedMembers(Hooks)] Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
    }
}
