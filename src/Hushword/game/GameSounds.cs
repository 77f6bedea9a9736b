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
    }

    public static void Play(string name)
    {
        if (!GameContext.IsInstalled) return;
        var context = GameContext.Current;
        var clip = context.Resources.LoadSound(name);
        if (clip != null) context.Services.Audio.Play(clip);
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
