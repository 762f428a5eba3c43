using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Redline.Platform;

/// <summary>
/// System.Text.Json lists properties before fields and derived members before base ones; this puts members
/// back in source order. The compiler emits fields, auto-property backing fields included, in source order,
/// so their metadata tokens give that order. Computed properties have no field and follow the stored members.
/// </summary>
internal static class DeclaredOrder
{
    public static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object || typeInfo.Properties.Count < 2)
            return;
        var ordered = typeInfo.Properties.OrderBy(property => Position(property.AttributeProvider as MemberInfo)).ToList();
        typeInfo.Properties.Clear();
        foreach (var property in ordered)
            typeInfo.Properties.Add(property);
    }

    private static (int Depth, bool Computed, int Token) Position(MemberInfo? member)
    {
        if (member?.DeclaringType is not { } declaringType)
            return (int.MaxValue, true, 0);
        var depth = BaseTypeCount(declaringType);
        return member switch
        {
            FieldInfo field => (depth, false, field.MetadataToken),
            PropertyInfo property when BackingField(property) is { } backing => (depth, false, backing.MetadataToken),
            PropertyInfo property => (depth, true, property.GetMethod?.MetadataToken ?? 0),
            _ => (depth, true, member.MetadataToken),
        };
    }

    private static FieldInfo? BackingField(PropertyInfo property) =>
        property.DeclaringType!.GetField($"<{property.Name}>k__BackingField",
            BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);

    private static int BaseTypeCount(Type type)
    {
        var count = 0;
        for (var current = type.BaseType; current is not null; current = current.BaseType)
            count++;
        return count;
    }
}
