using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orvane.Game.Analytics.ABTests;

/// <summary>What makes a record read from JSON whole, however little the text says.</summary>
internal static class RecordContracts
{
    public static IJsonTypeInfoResolver FillingNestedValuesInPlace() =>
        new DefaultJsonTypeInfoResolver().WithAddedModifier(type =>
        {
            foreach (var member in type.Properties.Where(member => member.PropertyType == typeof(ValueByLocation)))
                member.ObjectCreationHandling = JsonObjectCreationHandling.Populate;
        });

    /// <summary>Makes a null, at any depth, mean the same as leaving it out.</summary>
    public static void RemoveNulls(JsonNode? node)
    {
        if (node is JsonArray elements)
        {
            elements.RemoveAll(element => element is null);
            foreach (var element in elements)
                RemoveNulls(element);
        }
        else if (node is JsonObject members)
        {
            foreach (var (name, value) in members.ToList())
            {
                if (value is null)
                    members.Remove(name);
                RemoveNulls(value);
            }
        }
    }
}
