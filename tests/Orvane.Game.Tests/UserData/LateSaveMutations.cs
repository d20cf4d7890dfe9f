/*
 * Produces damaged variants of one MessagePack save. On construction, Index walks the tree once
 * and notes the byte range of its values. Each call to Next then draws a kind of damage and
 * returns the new bytes with a text saying what was done. The save itself is never changed, so
 * calls do not build on each other, and a Random with the same seed yields the same series.
 */
using System.Buffers;
using MessagePack;

namespace Orvane.Game.Tests.UserData;

/// <summary>Damages an encoded save in one of several ways, so that every kind of value reaches the game's readers.</summary>
internal sealed class LateSaveMutations(byte[] save)
{
    /// <summary>
    /// The position in this list is the number shown in the descriptions and drawn at random, so a
    /// new order changes what a known seed does.
    /// </summary>
    private static readonly Action<MessagePackWriter>[] Replacements =
    [
        static w => w.WriteNil(),
        static w => w.Write(-1),
        static w => w.Write(0),
        static w => w.Write(int.MaxValue),
        static w => w.Write(int.MinValue),
        static w => w.Write(long.MaxValue),
        static w => w.Write(uint.MaxValue),
        static w => w.Write(double.NaN),
        static w => w.Write(double.PositiveInfinity),
        static w => w.Write(-1e30),
        static w => w.Write(1e30),
        static w => w.Write(""),
        static w => w.Write("x"),
        static w => w.Write(true),
        static w => w.WriteMapHeader(0),
        static w => w.WriteArrayHeader(0),
    ];

    // Where each value of the tree begins and ends, leaves and branches alike.
    private readonly List<(int Start, int End, bool IsLeaf)> values = Index(save);

    public int ValueCount => values.Count;

    /// <summary>
    /// Of ten draws, five pick a leaf, one a branch, three overwrite single bytes and one cuts the
    /// end off. The save must hold at least one leaf and one branch, since picking from an empty
    /// list throws.
    /// </summary>
    public (byte[] Bytes, string What) Next(Random random)
    {
        switch (random.Next(10))
        {
            case < 5:
            {
                var leaves = values.Where(value => value.IsLeaf).ToList();
                var (start, end, _) = leaves[random.Next(leaves.Count)];
                var which = random.Next(Replacements.Length);
                return (Splice(start, end, Replacements[which]), $"leaf at {start} replaced by #{which}");
            }
            case < 6:
            {
                var branches = values.Where(value => !value.IsLeaf).ToList();
                var (start, end, _) = branches[random.Next(branches.Count)];
                var which = random.Next(Replacements.Length);
                return (Splice(start, end, Replacements[which]), $"branch at {start} replaced by #{which}");
            }
            case < 9:
            {
                // Works on a copy, because the later calls and the ranges in values rely on the
                // first bytes.
                var bytes = save.ToArray();
                var changes = new List<string>();
                // One to six changes, as the upper bound is excluded. The same place may be drawn
                // twice, and a byte may be given the value it had.
                for (var count = random.Next(1, 7); count > 0; count--)
                {
                    var index = random.Next(bytes.Length);
                    bytes[index] = (byte)random.Next(256);
                    changes.Add($"{index}={bytes[index]:x2}");
                }
                return (bytes, $"bytes {string.Join(' ', changes)}");
            }
            default:
            {
                // Always shorter than the save by at least one byte, and possibly empty.
                var length = random.Next(save.Length);
                return (save[..length], $"cut to {length} bytes");
            }
        }
    }

    /// <summary>
    /// Bytes outside the range are copied unchanged, so the headers of the enclosing maps and
    /// arrays keep their counts.
    /// </summary>
    private byte[] Splice(int start, int end, Action<MessagePackWriter> write)
    {
        var output = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(output);
        write(writer);
        writer.Flush();
        return [.. save.AsSpan(0, start), .. output.WrittenSpan, .. save.AsSpan(end)];
    }

    private static List<(int, int, bool)> Index(byte[] save)
    {
        var found = new List<(int, int, bool)>();
        var reader = new MessagePackReader(save);
        Walk(ref reader, found, save.Length);
        return found;
    }

    /// <summary>
    /// Takes the reader by reference, so that a child's reading also moves its parent on. For the
    /// bytes 81 a1 61 01, a map with one entry, the key is skipped, the leaf is noted as 3 to 4 and
    /// then the map as 0 to 4.
    /// </summary>
    private static void Walk(ref MessagePackReader reader, List<(int, int, bool)> found, int total)
    {
        // Taken before the header is read, so that a branch's range includes it.
        var start = (int)reader.Consumed;
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Map:
                for (var count = reader.ReadMapHeader(); count > 0; count--)
                {
                    // Steps over the key, which keeps it out of the list and leaves the reader at
                    // its value.
                    reader.Skip();
                    Walk(ref reader, found, total);
                }
                found.Add((start, (int)reader.Consumed, false));
                break;
            case MessagePackType.Array:
                for (var count = reader.ReadArrayHeader(); count > 0; count--)
                    Walk(ref reader, found, total);
                found.Add((start, (int)reader.Consumed, false));
                break;
            default:
                reader.Skip();
                found.Add((start, (int)reader.Consumed, true));
                break;
        }
    }
}
