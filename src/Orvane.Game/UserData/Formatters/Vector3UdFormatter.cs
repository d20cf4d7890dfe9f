/*
 * Writes and reads a Vector3Ud in the fixed order X, Y, Z, which both methods must share because
 * the array carries no names.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Orvane.Game.UserData.Formatters;

/// <summary>Stores a position as an array of three floats. Missing components read as 0 and surplus ones are skipped.</summary>
public sealed class Vector3UdFormatter : IMessagePackFormatter<Vector3Ud>
{
    private const int Axes = 3;

    public void Serialize(ref MessagePackWriter writer, Vector3Ud value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(Axes);
        writer.Write(value.X);
        writer.Write(value.Y);
        writer.Write(value.Z);
    }

    public Vector3Ud Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        var position = Vector3.Zero;
        // A stored nil counts as an empty array and gives the zero vector.
        var count = reader.TryReadNil() ? 0 : reader.ReadArrayHeader();
        for (var i = 0; i < count; i++)
        {
            // Surplus elements must still be consumed, or the next value would be read from the
            // middle of this array.
            if (i < Axes)
                position[i] = reader.ReadSingle();
            else
                reader.Skip();
        }
        return position;
    }
}
