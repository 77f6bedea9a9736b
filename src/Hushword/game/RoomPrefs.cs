using System.Globalization;

namespace Hushword;

/// <summary>
/// How the game behaves in the room: its sounds (on or off, and how loud), the count-down cues of a
/// turn's last seconds, and keeping the word covered for play on a screen everyone watches. Kept in
/// the preference store, so a muted game stays muted after a restart.
/// </summary>
public static class RoomPrefs
{
    /// <summary>1 while the game's sounds play (the default), 0 when muted.</summary>
    public const string SoundKey = "room_sound";

    /// <summary>Loudness in steps of <see cref="MinVolume"/> to <see cref="MaxVolume"/>; the default is full.</summary>
    public const string VolumeKey = "room_volume";

    /// <summary>1 (the default) for the red, pulsing clock, a tick in each of the last ten seconds and a flash at time up.</summary>
    public const string CountdownKey = "room_countdown";

    /// <summary>1 to keep the word covered until it is held up; 0 (the default) shows it.</summary>
    public const string CoverWordKey = "room_cover_word";

    public const int MaxVolume = 10;

    /// <summary>The quietest step still plays: silence is the switch's job, so its mark never says "Sound" over a silent game.</summary>
    public const int MinVolume = 1;

    /// <summary>The seconds at the end of a turn that the count-down cues mark.</summary>
    public const int CountdownSeconds = 10;

    public static bool SoundOn
    {
        get => Shared.get(SoundKey, 1) != 0;
        set
        {
            Shared.saveWrite(SoundKey, value ? 1 : 0);
            Logs.info(value ? "Sound on" : "Sound muted");
            // A muted room means quiet now: a voice half-way through a sentence stops too.
            if (!value && GameContext.IsInstalled) GameContext.Current.Services.Speech.Stop();
        }
    }

    /// <summary>The volume step, <see cref="MinVolume"/> to <see cref="MaxVolume"/>; a stored value outside that range is read as the nearest end.</summary>
    public static int Volume
    {
        get => Math.Clamp(Shared.get(VolumeKey, MaxVolume), MinVolume, MaxVolume);
        set
        {
            int step = Math.Clamp(value, MinVolume, MaxVolume);
            Shared.saveWrite(VolumeKey, step);
            Logs.info("Volume " + step.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The gain a sound is played with: the volume step as a share of full.</summary>
    public static float Gain => (float)Volume / MaxVolume;

    public static bool CountdownCues
    {
        get => Shared.get(CountdownKey, 1) != 0;
        set
        {
            Shared.saveWrite(CountdownKey, value ? 1 : 0);
        }
    }

    public static bool CoverWord
    {
        get => Shared.get(CoverWordKey, 0) == 1;
        set
        {
            Shared.saveWrite(CoverWordKey, value ? 1 : 0);
        }
    }

    /// <summary>Flips the sound switch (the M key in a round).</summary>
    public static void ToggleSound() => SoundOn = !SoundOn;
}
