namespace Orvane.Engine.Audio.Synthesis;

/// <summary>Gathers parts into one stereo clip. In a loop, whatever rings past the end goes on at the start.</summary>
internal sealed class MixDown(float seconds, bool isLoop, int seed)
{
    private const int Rate = SoundClip.SampleRate;
    private const int FadeOut = Rate / 50;

    /// <summary>No two notes are struck quite alike.</summary>
    private const float Unevenness = 0.15f;

    private readonly float[] output = new float[2 * FramesOf(seconds)];
    private readonly float[] room = new float[FramesOf(seconds)];
    private readonly float[] solo = new float[FramesOf(seconds)];
    private readonly Random random = new(seed);

    public void Add(Part part, IEnumerable<Note> notes)
    {
        Array.Clear(solo);
        foreach (var alike in notes.GroupBy(note => (note.Pitch, note.Length)))
        {
            var samples = new NoteRenderer(part, alike.Key.Pitch, alike.Key.Length, random).Render();
            foreach (var note in alike)
                Place(samples, (int)(note.Start * Rate), note.Gain * (1 - Unevenness * random.NextSingle()));
        }

        var gain = Loudness.GainTo(part.Level, solo, channels: 1);
        var (right, left) = MathF.SinCos((part.Pan + 1) * MathF.PI / 4);
        for (var i = 0; i < solo.Length; i++)
        {
            output[2 * i] += solo[i] * gain * left;
            output[2 * i + 1] += solo[i] * gain * right;
            room[i] += solo[i] * gain * part.Reverb;
        }
    }

    /// <summary>Adds a room that rings for so many seconds, and brings the whole to a level in decibels.</summary>
    public float[] Finish(float ringing, float decibels)
    {
        if (ringing > 0)
            AddRoom(ringing);
        var gain = Loudness.GainTo(decibels, output, channels: 2);
        for (var i = 0; i < output.Length; i++)
        {
            var fade = isLoop ? 1 : Math.Min(1, (output.Length - 1 - i) / 2f / FadeOut);
            output[i] = Speakers.Limit(output[i] * gain * fade);
        }
        return output;
    }

    // At least one: a loop of no frames would have nowhere to wrap to, and a clip of none nothing to play.
    private static int FramesOf(float seconds) => Math.Max(1, (int)(seconds * Rate));

    private void Place(float[] samples, int start, float gain)
    {
        for (int i = 0, at = start; i < samples.Length && (isLoop || at < solo.Length); i++, at++)
            solo[at < solo.Length ? at : at % solo.Length] += samples[i] * gain;
    }

    private void AddRoom(float ringing)
    {
        var reverb = new Reverb(ringing);

        // A loop's room is already ringing with its last bars when it begins.
        for (var i = Math.Max(0, room.Length - (int)(2 * ringing * Rate)); isLoop && i < room.Length; i++)
            reverb.Pass(room[i]);
        for (var i = 0; i < room.Length; i++)
        {
            var echo = reverb.Pass(room[i]);
            output[2 * i] += echo.X;
            output[2 * i + 1] += echo.Y;
        }
    }
}
