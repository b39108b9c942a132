using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Farmstead.Engine.Data;

/// <summary>Shapes the serializer's view of a record: public instance fields only, base class first, declaration order.</summary>
internal static class JsonRecordContract
{
    // Leaves room for this many fields in one declaring type before orders of two levels could meet.
    private const int FieldsPerLevel = 100_000;

    public static void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        for (var i = typeInfo.Properties.Count - 1; i >= 0; i--)
        {
            var property = typeInfo.Properties[i];
            if (property.AttributeProvider is not FieldInfo field || field.IsStatic || field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
            {
                typeInfo.Properties.RemoveAt(i);
                continue;
            }

            property.Order = OrderOf(field);
        }
    }

    private static int OrderOf(FieldInfo field)
    {
        var declaring = field.DeclaringType!;
        var depth = 0;
        for (var type = declaring.BaseType; type is not null; type = type.BaseType)
        {
            depth++;
        }

        // Metadata tokens rise in declaration order within one type; only the rank among the
        // type's own fields is used, so types from other assemblies cannot interleave.
        var token = field.MetadataToken;
        var rank = 0;
        foreach (var other in declaring.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (other.MetadataToken < token)
            {
                rank++;
            }
        }

        return depth * FieldsPerLevel + rank;
    }
}
