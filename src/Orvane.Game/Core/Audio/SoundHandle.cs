namespace Orvane.Game.Core.Audio;

/// <summary>One interruptible play. Its owner stops it, also after the sound has ended, to give the source back.</summary>
public sealed class SoundHandle(SoundSource source, Action onRelease)
{
    private bool isReleased;

    public void Stop()
    {
        if (isReleased)
            return;
        isReleased = true;
        source.Stop();
        onRelease();
    }
}
