using System.Collections.Concurrent;
using System.Reflection;

namespace Catwalk.Engine;

/// <summary>What the registry needs to know of a component type, worked out once per type:
/// which per-frame calls it overrides, and the fields a copy has to remap.</summary>
internal sealed class ComponentKind
{
    private static readonly ConcurrentDictionary<Type, ComponentKind> Kinds = new();

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool IsLayoutGroup { get; }
    /// <summary>Instance fields of the type and its bases, the owner reference excluded.</summary>
    public FieldInfo[] Fields { get; }

    private ComponentKind(Type type)
    {
        HasUpdate = Overrides(type, "Update");
        HasLateUpdate = Overrides(type, "LateUpdate");
        IsLayoutGroup = typeof(Ui.LayoutGroup).IsAssignableFrom(type);
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!(f.Name == "sceneObject" && t == typeof(ViewComponent))) fields.Add(f);
        Fields = fields.ToArray();
    }

    public static ComponentKind Of(Type type) => Kinds.GetOrAdd(type, t => new ComponentKind(t));

    // When in doubt a type counts as having the call: running an empty one costs nothing else.
    private static bool Overrides(Type type, string name)
    {
        try { return type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(ViewComponent); }
        catch (AmbiguousMatchException) { return true; }
    }
}
