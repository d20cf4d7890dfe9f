/*
 * Writes a RIFF header and then the samples in the order given, working out the sizes from the
 * sample count beforehand so that nothing needs patching afterwards.
 */
namespace Orvane.Tools;

/// <summary>Writes interleaved stereo samples as a 16-bit PCM WAV file.</summary>
public static class WaveFile
{
    private const short Channels = 2;
    private const short BitsPerSample = 16;

    public static void Write(string path, float[] samples, int sampleRate)
    {
        using var writer = new BinaryWriter(File.Create(path));
        var blockAlign = (short)(Channels * BitsPerSample / 8);
        var dataBytes = samples.Length * (BitsPerSample / 8);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 36 header bytes and the data, so 100 samples give 36 +
        // 200 = 236.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * blockAlign);
        writer.Write(blockAlign);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Clamping stops loud samples from overflowing 16 bits: 1.5 is written as 32767, and -1.5
        // as -32767.
        foreach (var sample in samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
