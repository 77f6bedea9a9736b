using Hushword.Engine;

namespace Hushword;

/// <summary>The game's sounds, synthesised at start-up: short, bright and easy to hear over a noisy room.</summary>
public static class GameSounds
{
    public const string Correct = "sound_correct";
    public const string Skip = "sound_skip";
    public const string NewCard = "sound_newcard";
    public const string Tick = "sound_tick";
    public const string TimeUp = "sound_timeup";
    public const string ClockTick = "sound_clock_tick";
    public const string ClockTock = "sound_clock_tock";
    public const string Buzzer = "sound_buzzer";

    private const int Rate = 22050;

    /// <summary>Registers every sound with the resources.</summary>
    public static void Register(ResourceLibrary resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        // A rising major arpeggio: unmistakably good news.
        resources.AddSound(Clip(Correct, (523.25, 0.09), (659.25, 0.09), (783.99, 0.22)));
        // Two falling notes: the card goes away, no drama.
        resources.AddSound(Clip(Skip, (392.0, 0.1), (293.66, 0.2)));
        resources.AddSound(Clip(NewCard, (440.0, 0.06), (587.33, 0.08)));
        resources.AddSound(Clip(Tick, (1318.5, 0.05)));
        // A long low horn with a harmonic on top: the turn is over.
        resources.AddSound(Clip(TimeUp, (220.0, 0.25), (220.0, 0.5)));
        // Catchphrase's clock: a dry wooden tick and a lower tock, short enough to race near the end.
        resources.AddSound(Knock(ClockTick, 2000.0));
        resources.AddSound(Knock(ClockTock, 1400.0));
        resources.AddSound(Buzz(Buzzer, 0.9));
    }

    /// <summary>Plays a sound at the room's volume; a muted game plays nothing.</summary>
    public static void Play(string name)
    {
        if (!GameContext.IsInstalled || !RoomPrefs.SoundOn) return;
        float gain = RoomPrefs.Gain;
        var context = GameContext.Current;
        var clip = context.Resources.LoadSound(name);
        if (clip != null) context.Services.Audio.Play(clip, gain);
    }

    /// <summary>A clock's knock: a high tone that dies away within a few hundredths of a second.</summary>
    internal static SoundClip Knock(string name, double hz)
    {
        int length = (int)(0.04 * Rate);
        var pcm = new byte[length * 2];
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / Rate;
            double tone = Math.Sin(2 * Math.PI * hz * t) * Math.Exp(-t * 140);
            Write(pcm, i, tone * 0.8);
        }
        return new SoundClip(name, pcm, Rate, 1);
    }

    /// <summary>A game-show buzzer: two close, low square waves beating against each other, for everyone to hear.</summary>
    internal static SoundClip Buzz(string name, double seconds)
    {
        int length = (int)(seconds * Rate);
        var pcm = new byte[length * 2];
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / Rate;
            double a = Math.Sign(Math.Sin(2 * Math.PI * 146.8 * t)) + Math.Sign(Math.Sin(2 * Math.PI * 155.6 * t));
            double release = Math.Min(1.0, (length - i) / (0.05 * Rate));
            Write(pcm, i, a / 2 * 0.45 * release);
        }
        return new SoundClip(name, pcm, Rate, 1);
    }

    private static void Write(byte[] pcm, int at, double value)
    {
        short sample = (short)(Math.Clamp(value, -1, 1) * short.MaxValue);
        pcm[at * 2] = (byte)sample;
        pcm[at * 2 + 1] = (byte)(sample >> 8);
    }

    /// <summary>Notes played one after another, each a soft-edged tone with two harmonics.</summary>
    internal static SoundClip Clip(string name, params (double Hz, double Seconds)[] notes)
    {
        int total = notes.Sum(n => (int)(n.Seconds * Rate));
        var pcm = new byte[total * 2];
        int at = 0;
        foreach (var (hz, seconds) in notes)
        {
            int length = (int)(seconds * Rate);
            for (int i = 0; i < length; i++)
            {
                double t = (double)i / Rate;
                double attack = Math.Min(1.0, i / (0.005 * Rate));
                double release = Math.Min(1.0, (length - i) / (0.03 * Rate));
                double tone = Math.Sin(2 * Math.PI * hz * t) + 0.35 * Math.Sin(4 * Math.PI * hz * t) + 0.15 * Math.Sin(6 * Math.PI * hz * t);
                short sample = (short)(tone / 1.5 * attack * release * 0.6 * short.MaxValue);
                pcm[at * 2] = (byte)sample;
                pcm[at * 2 + 1] = (byte)(sample >> 8);
                at++;
            }
        }
        return new SoundClip(name, pcm, Rate, 1);
    }
}
