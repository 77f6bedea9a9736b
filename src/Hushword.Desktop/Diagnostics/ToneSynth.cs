/*
 * Computes a mono 16-bit sine wave sample by sample, scales it by a fade envelope and wraps the
 * bytes in a SoundClip.
 */
using Hushword.Engine;

namespace Hushword.Desktop.Diagnostics;

/// <summary>Short sounds made in code: a sine tone with a soft start and end, so it doesn't click.</summary>
internal static class ToneSynth
{
    public const int SampleRate = 22050;

    public static SoundClip Tone(string name, double frequency, double seconds, double amplitude = 0.5)
    {
        int count = Math.Max(1, (int)(seconds * SampleRate));
        // At most 10 ms (220 samples) and never over half the tone. A 0.3 s tone has 6615 samples:
        // sample 0 is silent, 110 is at half the envelope, and 220 to 6394 are at full.
        int ramp = Math.Min(count / 2, SampleRate / 100);
        var pcm = new byte[count * 2];
        for (int i = 0; i < count; i++)
        {
            double envelope = Math.Min(1.0, Math.Min(i, count - 1 - i) / (double)Math.Max(1, ramp));
            double v = amplitude * envelope * Math.Sin(2 * Math.PI * frequency * i / SampleRate);
            short s = (short)Math.Round(Math.Clamp(v, -1.0, 1.0) * short.MaxValue);
            // Low byte first, whatever the machine's own byte order.
            pcm[2 * i] = (byte)s;
            pcm[2 * i + 1] = (byte)(s >> 8);
        }
        return new SoundClip(name, pcm, SampleRate, 1);
    }
}
