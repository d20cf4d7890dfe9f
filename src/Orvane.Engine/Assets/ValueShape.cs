/*
 * Decides from a type alone how its values are written in content, and holds the parsers for the
 * simple ones. Of classifies a type and keeps the answer for later calls; ContentReader then
 * switches on Kind and uses Parse, NewList or NewMap to match. ParserOf supplies the parsers as
 * delegates, some bound to a generic method by reflection, and those defined here refuse bad input
 * by throwing a ContentException at the node.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Orvane.Engine.Maths;
using Orvane.Engine.Scenes;

namespace Orvane.Engine.Assets;

internal enum ValueKind
{
    /// <summary>Immutable, and read by <see cref="ValueShape.Parse"/>.</summary>
    Simple,
    Asset,

    /// <summary>A scene object, its transform, or one of its components.</summary>
    SceneReference,
    List,
    Map,

    /// <summary>A plain class or struct, read and copied member by member.</summary>
    Data,
}

/// <summary>How values of one type are written in content, and so how they are read and copied.</summary>
internal sealed record ValueShape(ValueKind Kind)
{
    /// <summary>
    /// Shared by all readers. Two threads may classify one type at the same time, which does no
    /// harm as the result depends only on the type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ValueShape> Known = new();

    /// <summary>
    /// Set for Simple alone, so check Kind before calling it.
    /// </summary>
    public Func<ContentNode, ContentReader, object?> Parse { get; private init; } = null!;

    /// <summary>The item type of a list; the key and value types of a map.</summary>
    public Type[] Parts { get; private init; } = [];

    public static ValueShape Of(Type type) => Known.GetOrAdd(type, Classify);

    public IList NewList(Type type, int count)
    {
        if (type.IsArray)
            return Array.CreateInstance(Parts[0], count);
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(Parts))!;
        // A List refuses an index past its Count, so it is padded with defaults for the reader to
        // overwrite; a new array already holds them.
        var blank = Parts[0].IsValueType ? Activator.CreateInstance(Parts[0]) : null;
        while (list.Count < count)
            list.Add(blank);
        return list;
    }

    /// <summary>
    /// An interface gets a Dictionary; a class is created as itself, so it needs a public
    /// parameterless constructor and has to implement IDictionary.
    /// </summary>
    public IDictionary NewMap(Type type) =>
        (IDictionary)Activator.CreateInstance(type.IsInterface ? typeof(Dictionary<,>).MakeGenericType(Parts) : type)!;

    private static ValueShape Classify(Type type)
    {
        // Parsers are asked first, so a type with its own notation is read by it even if it is
        // also a list or map.
        if (ParserOf(type) is { } parse)
            return new(ValueKind.Simple) { Parse = parse };
        if (type.IsAssignableTo(typeof(Asset)))
            return new(ValueKind.Asset);
        if (type == typeof(SceneObject) || type == typeof(Transform) || type.IsAssignableTo(typeof(Component)))
            return new(ValueKind.SceneReference);
        if (ArgumentsOf(type, typeof(IReadOnlyDictionary<,>)) is { } pair)
            return new(ValueKind.Map) { Parts = pair };
        if (ArgumentsOf(type, typeof(IReadOnlyList<>)) is { } item)
            return new(ValueKind.List) { Parts = item };
        return new(ValueKind.Data);
    }

    private static Func<ContentNode, ContentReader, object?>? ParserOf(Type type)
    {
        // The argument must be the type itself: a class that only inherits the interface from its
        // base would get back an instance of the base.
        if (ArgumentsOf(type, typeof(IContentValue<>))?[0] == type)
            return Generic(nameof(ReadOwnNotation), type);
        if (ArgumentsOf(type, typeof(IParsable<>))?[0] == type)
            return Generic(nameof(ReadWord), type);
        if (type.IsEnum)
            return (node, _) => ReadEnum(type, node);
        if (type == typeof(Vector2))
            return (node, _) => new Vector2(ReadNumbers(node, 2));
        if (type == typeof(Vector3))
            return (node, _) => new Vector3(ReadNumbers(node, 3));
        if (type == typeof(Vector4))
            return (node, _) => new Vector4(ReadNumbers(node, 4));
        if (type == typeof(Quaternion))
            return (node, _) => ReadRotation(node);
        return type == typeof(ContentNode) ? (node, _) => node : null;
    }

    /// <summary>
    /// GetInterfaces leaves out the type it is asked about, so that is put in front for members
    /// declared as IReadOnlyList itself. Null means no match.
    /// </summary>
    private static Type[]? ArgumentsOf(Type type, Type generic) =>
        type.GetInterfaces()
            .Prepend(type)
            .FirstOrDefault(candidate => candidate.IsGenericType && candidate.GetGenericTypeDefinition() == generic)
            ?.GenericTypeArguments;

    /// <summary>
    /// Looks among private static methods and binds to this delegate type, so the access and
    /// signature of the two readers below must keep matching.
    /// </summary>
    private static Func<ContentNode, ContentReader, object?> Generic(string method, Type type) =>
        typeof(ValueShape)
            .GetMethod(method, BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(type)
            .CreateDelegate<Func<ContentNode, ContentReader, object?>>();

    private static object ReadOwnNotation<T>(ContentNode node, ContentReader reader)
        where T : IContentValue<T> => T.Read(node, reader);

    private static object ReadWord<T>(ContentNode node, ContentReader? _)
        where T : IParsable<T>
    {
        var text = node.AsText();
        // Invariant culture reads "1.5" alike whatever the machine's language. TryParse accepts
        // "NaN" and turns 1e400 into infinity, so IsFinite has to agree too.
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value) && IsFinite(value))
            return value;
        throw node.Error(Overflowing(typeof(T), text) ?? $"expected {Describe(typeof(T))}, not '{text}'");
    }

    private static bool IsFinite(object value) =>
        value switch
        {
            float number => float.IsFinite(number),
            double number => double.IsFinite(number),
            _ => true,
        };

    /// <summary>
    /// Why a number is refused that its type cannot hold, such as 1e400 for a double, which would otherwise read as
    /// infinity; null for text that is no number at all.
    /// </summary>
    private static string? Overflowing(Type type, string text)
    {
        // Lets only the built-in number types through, which have the MinValue and MaxValue fields
        // read below.
        if (Type.GetTypeCode(type) is < TypeCode.SByte or > TypeCode.Decimal)
            return null;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return null;
        var (least, most) = (type.GetField("MinValue")!.GetValue(null)!, type.GetField("MaxValue")!.GetValue(null)!);
        // For a byte, "300" exceeds 255 and is told as out of range, while "1.5" lies within and
        // is left to the general message. "NaN" and "Infinity" parse but hold no digit, so they go
        // there too.
        if (!text.Any(char.IsAsciiDigit) || (number >= Convert.ToDouble(least) && number <= Convert.ToDouble(most)))
            return null;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"'{text}' is out of range: {Describe(type)} here is from {least} to {most}"
        );
    }

    private static string Describe(Type type) =>
        Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => "true or false",
            TypeCode.Single or TypeCode.Double or TypeCode.Decimal => "a number",
            >= TypeCode.SByte and <= TypeCode.UInt64 => "a whole number",
            _ => Wording.A(type.Name),
        };

    /// <summary>
    /// Enum.TryParse would also take "7", whether or not a member has that value, so the text must
    /// begin with a letter. Case is ignored.
    /// </summary>
    private static object ReadEnum(Type type, ContentNode node) =>
        node.AsText() is [var first, ..] text && char.IsLetter(first) && Enum.TryParse(type, text, true, out var value)
            ? value
            : throw node.Error($"expected one of {string.Join(", ", Enum.GetNames(type))}, not '{node.AsText()}'");

    /// <summary>
    /// A single number is a yaw; anything else must be a list of three, taken as Euler angles.
    /// </summary>
    private static Quaternion ReadRotation(ContentNode node) =>
        node is ScalarNode
            ? Rotations.Yaw(ReadNumbers(node, 1)[0])
            : Rotations.Euler(new Vector3(ReadNumbers(node, 3)));

    private static float[] ReadNumbers(ContentNode node, int count)
    {
        // One number stands for all: "scale: 2" gives (2, 2, 2), while a list of two is refused
        // for a Vector3.
        var items = node is ScalarNode ? [.. Enumerable.Repeat(node, count)] : node.AsList();
        return items.Count == count
            ? [.. items.Select(item => (float)ReadWord<float>(item, null))]
            : throw node.Error($"expected {count} numbers");
    }
}
