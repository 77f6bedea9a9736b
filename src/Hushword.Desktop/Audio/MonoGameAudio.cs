using System.Runtime.CompilerServices;
using Hushword.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Hushword.Desktop.Audio;

/// <summary>
/// Sounds through MonoGame's audio. Without a sound device the game carries on silently: the
/// first failure is logged once and every later call does nothing.
/// </summary>
internal sealed class MonoGameAudio(ILog log) : IAudio, IDisposable
{
    private readonly ConditionalWeakTable<SoundClip, SoundEffect> effects = [];
    private SoundEffectInstance? loop;
    private bool failed;
    private Task? opening;

    public bool IsAvailable
    {
        get
        {
            opening?.Wait();
            return !failed;
        }
    }

    /// <summary>Opens the sound device now, so a missing one is known (and logged) at start-up.</summary>
    public void Open() => Guard(static () =>
    {
        using var probe = new SoundEffect(new byte[2], 22050, AudioChannels.Mono);
    });

    /// <summary>Opens the device on a worker thread; the first sound waits for it.</summary>
    public void OpenInBackground() => opening = Task.Run(Open);

    public void Play(SoundClip clip, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Guard(() => EffectFor(clip).Play(Math.Clamp(volume, 0f, 1f), 0f, 0f));
    }

    public void PlayLoop(SoundClip clip, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        StopLoop();
        Guard(() =>
        {
            var instance = EffectFor(clip).CreateInstance();
            instance.IsLooped = true;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            loop = instance;
        });
    }

    public void StopLoop()
    {
        var instance = loop;
        loop = null;
        if (instance == null) return;
        Guard(() =>
        {
            instance.Stop();
            instance.Dispose();
        });
    }

    private SoundEffect EffectFor(SoundClip clip)
    {
        if (effects.TryGetValue(clip, out var effect)) return effect;
        var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
        // Whole sample frames only: a trailing odd byte would be refused.
        int frame = 2 * (int)channels;
        int length = clip.Pcm16.Length - clip.Pcm16.Length % frame;
        effect = new SoundEffect(clip.Pcm16, 0, length, clip.SampleRate, channels, 0, 0);
        effects.AddOrUpdate(clip, effect);
        return effect;
    }

    private void Guard(Action action)
    {
        if (opening != null && !opening.IsCompleted && Task.CurrentId != opening.Id) opening.Wait();
        if (failed) return;
        try
        {
            action();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or TypeInitializationException or DllNotFoundException or InvalidOperationException)
        {
            if (e is InstancePlayLimitException) return;
            failed = true;
            log.Write(LogLevel.Warning, $"No sound device ({e.GetType().Name}: {e.Message}); the game runs silently.");
        }
    }

    public void Dispose() => StopLoop();
}
