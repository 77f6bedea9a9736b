/*
 * Runs rounds on a headless host and checks what the room sees and hears: the countdown, the
 * time-up flash, sound and volume, the covered word and the spoken lines. GameFlow and PicFlow
 * bring a round to the wanted moment, then the tests step frames or seconds and read the device's
 * record of sounds and speech. Preferences are set after the flow or host is created and before
 * the step they should affect. Where something must hold on every frame, the test loops one frame
 * at a time, since a longer jump would hide a short slip. The last class measures allocations the
 * same way, by comparing runs of different length.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>A turn's last ten seconds and its end, as the room hears and sees them.</summary>
public class CountdownCueTests
{
    /// <summary>
    /// The three frame rates check that the number of ticks and the digits they fall on do not
    /// depend on how long a frame is.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_last_ten_seconds_tick_once_as_each_digit_appears_and_the_digits_go_red_and_pulse(int fps)
    {
        var flow = new GameFlow(fps: fps).ToRound(timeStep: 1);
        var host = flow.Host;
        var digits = host.TextOf(GameFlow.Clock);
        // Taken before the countdown can touch the clock, as the colour it must have before the
        // last seconds and again in the next turn.
        var own = digits.Color;
        // A clock that has not started yet is not in its last seconds, whatever it holds.
        host.Advance(1);
        Assert.Equal(own, digits.Color);
        flow.BeginTurn();
        var played = host.Device.Audio.Played;
        // Until the clock shows 9 it is in its own colour, and silent.
        while (host.Text(GameFlow.Clock) != "9")
        {
            Assert.Equal(own, digits.Color);
            Assert.DoesNotContain(GameSounds.Tick, played);
            host.Frame();
        }

        var ticksAt = new List<string>();
        float biggest = 0, smallest = float.MaxValue;
        // Starts at one because the tick for the 9 has just been heard and its digit noted.
        int ticks = 1;
        ticksAt.Add(host.Text(GameFlow.Clock));
        Assert.Single(played, GameSounds.Tick);
        while (flow.Game.flow.State == RoundState.Playing)
        {
            host.Frame();
            int now = played.Count(s => s == GameSounds.Tick);
            // A rise in the count means a tick on this frame, so the digit noted is the one on
            // screen when it sounded.
            if (now > ticks) ticksAt.Add(host.Text(GameFlow.Clock));
            ticks = now;
            // Leaves only after the ticks are counted, so one played on the frame that ends the
            // turn is still noted; the colour is no longer checked there.
            if (flow.Game.flow.State != RoundState.Playing) break;
            Assert.True(digits.Color.R > 0.9f && digits.Color.G < 0.85f, $"not red: {digits.Color}");
            biggest = Math.Max(biggest, digits.Transform.LocalScale.X);
            smallest = Math.Min(smallest, digits.Transform.LocalScale.X);
        }
        Assert.Equal(["9", "8", "7", "6", "5", "4", "3", "2", "1", "0"], ticksAt);
        // The scale has to go both clearly above 1 and back near it; a clock that merely stayed
        // enlarged would fail on the smallest value.
        Assert.True(biggest > 1.1f && smallest < 1.02f, $"the pulse went from {smallest} to {biggest}");

        // The next turn starts in the clock's own colour and size.
        flow.BeginTurn();
        Assert.Equal(own, digits.Color);
        Assert.Equal(1f, digits.Transform.LocalScale.X);
    }

    [Fact]
    public void A_held_clock_stays_red_and_still_and_ticks_no_more_until_it_runs_again()
    {
        var flow = new GameFlow().ToRound(timeStep: 1);
        flow.BeginTurn();
        var host = flow.Host;
        // About 6 of the turn's 30 seconds are left, so the clock is already red and some of the
        // ten ticks have sounded.
        host.Advance(24);
        var digits = host.TextOf(GameFlow.Clock);
        host.Back();
        Assert.True(host.IsActive(GameFlow.LeaveQuestion));
        int ticks = host.Device.Audio.Played.Count(s => s == GameSounds.Tick);
        // Longer than the time left: a clock that still ran behind the leave question would tick
        // on and end the turn.
        host.Advance(20);
        Assert.Equal(ticks, host.Device.Audio.Played.Count(s => s == GameSounds.Tick));
        Assert.Equal(CountdownCue.Red, digits.Color);
        Assert.Equal(1f, digits.Transform.LocalScale.X);
        host.Back();
        flow.TimeOut();
        // Ten in all, counting those before the hold, so going on neither repeats a digit's tick
        // nor drops one.
        Assert.Equal(10, host.Device.Audio.Played.Count(s => s == GameSounds.Tick));
    }

    [Fact]
    public void With_the_cues_off_the_clock_keeps_its_colour_and_time_up_neither_flashes_nor_buzzes()
    {
        var flow = new GameFlow().ToRound(timeStep: 1);
        RoomPrefs.CountdownCues = false;
        flow.BeginTurn();
        var digits = flow.Host.TextOf(GameFlow.Clock);
        var own = digits.Color;
        // Six checks a second over the 30-second turn, one second more and the time-up moment, so
        // a flash or a pulse at any of these stages is looked for.
        for (int i = 0; i < (31 + TimeUpMoment.Seconds) * 6; i++)
        {
            flow.Host.Advance(1 / 6.0);
            Assert.Equal(own, digits.Color);
            Assert.Equal(1f, digits.Transform.LocalScale.X);
            Assert.False(flow.Host.IsActive(Flash));
        }
        Assert.Equal(RoundState.BetweenTurns, flow.Game.flow.State);
        Assert.DoesNotContain(GameSounds.Buzzer, flow.Host.Device.Audio.Played);
    }

    /// <summary>
    /// Path of the image that flashes, below the root object that TimeUpFlash names.
    /// </summary>
    public const string Flash = TimeUpFlash.Name + "/Flash";

    [Fact]
    public void Time_up_flashes_the_whole_window_over_the_time_up_moment_and_takes_no_press()
    {
        var flow = new GameFlow().ToRound(timeStep: 1);
        flow.BeginTurn();
        var host = flow.Host;
        while (flow.Game.flow.State == RoundState.Playing) host.Frame();
        Assert.True(host.IsActive(Flash));
        Assert.Equal(1, host.Device.Audio.Played.Count(s => s == GameSounds.Buzzer));
        Assert.True(host.ImageOf(Flash).Color.A > 0.6f);
        // The image covers the window, so as a raycast target it would catch the presses meant for
        // what lies beneath.
        Assert.False(host.ImageOf(Flash).RaycastTarget);
        var rect = host.Object(Flash).Transform.WorldRect;
        Assert.Equal((0f, 0f, 1280f, 720f), (rect.X, rect.Y, rect.Width, rect.Height));
        Assert.True(host.IsActive(TimeUpMoment.Name + "/Panel"));
        // The moment blinks itself, over the flash, so its words stay readable.
        Assert.True(TimeUpMoment.SortingOrder > TimeUpFlash.SortingOrder);

        // Blinks: it goes dark and bright again before it is gone.
        var alphas = new List<float>();
        // The limit of 90 frames keeps a flash that never ends from hanging the test; the check
        // after the loop then fails instead.
        for (int i = 0; i < 90 && host.IsActive(Flash); i++)
        {
            alphas.Add(host.ImageOf(Flash).Color.A);
            host.Frame();
        }
        Assert.False(host.IsActive(Flash));
        // Counts the jumps in brightness from one frame to the next. The flash is already bright
        // when the list starts, so that blink has no jump and is added by hand: two jumps + 1 = 3
        // blinks.
        Assert.Equal(3, alphas.Zip(alphas.Skip(1)).Count(p => p.Second > p.First + 0.1f) + 1);

        // Once the moment is over, the next team's panel takes its press.
        host.Advance(TimeUpMoment.Seconds);
        Assert.True(host.IsActive("CanvasGame/PanelInfo"));
        host.Press(GameFlow.StartTurn);
        Assert.Equal(RoundState.Playing, flow.Game.flow.State);
    }

    [Fact]
    public void Pictionary_counts_down_its_clock_and_flashes_at_time_up()
    {
        var flow = new PicFlow().Pictionary(timeStep: 1);
        var host = flow.Host;
        // Leaves 1.5 seconds on the clock, well inside the red part. The next 2 seconds end half a
        // second after time-up, while the flash is on and the result is still held back.
        host.Advance(30 - 1.5);
        Assert.True(host.TextOf(PicFlow.ClockText).Color.R > 0.9f);
        host.Advance(2);
        Assert.False(flow.ResultShown);
        Assert.True(host.IsActive(Flash));
        // Nothing on screen covers it, and neither would the advert a game's end may bring.
        Assert.True(TimeUpFlash.SortingOrder > AdPanel.SortingOrder);
        // Active root canvases at the flash's order or higher, the flash itself included. A root
        // without a Canvas gives null, which fails the comparison and drops out.
        var above = host.Runtime.RootObjects.Where(r => r.ActiveInHierarchy && r.GetComponent<Canvas>()?.SortingOrder >= TimeUpFlash.SortingOrder);
        // Only the time-up moment and toasts, a line of text, may sit higher.
        Assert.Equal([TimeUpMoment.Name, TimeUpFlash.Name], above.Select(r => r.Name).Where(n => n != "CanvasToast").Order());
        Assert.Equal(10, host.Device.Audio.Played.Count(s => s == GameSounds.Tick));
        Assert.Equal(1, host.Device.Audio.Played.Count(s => s == GameSounds.Buzzer));
        host.Advance(TimeUpMoment.Seconds);
        Assert.True(flow.ResultShown);
    }

    [Fact]
    public void Catchphrase_keeps_its_clock_secret_its_hourglass_beats_with_each_tick_and_one_buzzer_ends_it_with_a_flash()
    {
        var flow = new PicFlow().Catchphrase();
        var host = flow.Host;
        var hourglass = host.Object(PicFlow.Hourglass).Transform;
        int beats = 0;
        bool beating = false;
        // Sounds from before the loop are subtracted later, because beats are only counted from
        // here on.
        int ticksBefore = ClockTicks(host);
        bool flashed = false;
        while (!flow.ResultShown)
        {
            host.Frame();
            flashed |= host.IsActive(Flash);
            // A beat lasts several frames, so it is counted only when the scale passes 1.02 after
            // a frame below it; beating remembers the previous frame.
            bool now = hourglass.LocalScale.X > 1.02f;
            if (now && !beating && !flow.ResultShown) beats++;
            beating = now;
            // Red is a high R with a low G; this clock must not give away the last seconds by its
            // colour.
            Assert.False(host.TextOf(PicFlow.ClockText).Color.R > 0.9f && host.TextOf(PicFlow.ClockText).Color.G < 0.5f);
        }
        int ticks = ClockTicks(host) - ticksBefore;
        // Without a fair number of ticks the comparison with the beats would prove little: zero
        // would match zero.
        Assert.True(ticks > 100, $"{ticks} ticks");
        // Every tick has its beat, give or take the one that was cut off by the end.
        Assert.InRange(beats, ticks - 1, ticks);
        Assert.DoesNotContain(GameSounds.Tick, host.Device.Audio.Played);
        Assert.Equal(1, host.Device.Audio.Played.Count(s => s == GameSounds.Buzzer));
        Assert.DoesNotContain(GameSounds.TimeUp, host.Device.Audio.Played);
        Assert.True(flashed);
    }

    [Fact]
    public void With_the_cues_off_Catchphrase_is_as_it_was_a_still_hourglass_and_the_buzzer_alone()
    {
        var flow = new PicFlow();
        // Set before the round starts and after the flow exists, so the whole round runs without
        // the cues.
        RoomPrefs.CountdownCues = false;
        flow.Catchphrase();
        var host = flow.Host;
        while (!flow.ResultShown)
        {
            host.Frame();
            Assert.Equal(1f, host.Object(PicFlow.Hourglass).Transform.LocalScale.X);
            Assert.False(host.IsActive(Flash));
        }
        Assert.True(ClockTicks(host) > 100);
        Assert.Equal(1, host.Device.Audio.Played.Count(s => s == GameSounds.Buzzer));
    }

    /// <summary>
    /// The hourglass has two sounds, and either one counts as a tick.
    /// </summary>
    private static int ClockTicks(HeadlessHost host) => host.Device.Audio.Played.Count(s => s is GameSounds.ClockTick or GameSounds.ClockTock);
}

/// <summary>The sound switch and the volume: M in a round, the settings' dialog, and both kept for the next start.</summary>
public class SoundSwitchTests
{
    private const string Mark = "CanvasGame/Scoreboard/ButtonSound";
    private const string PicMark = "CanvasGamePic/Scoreboard/ButtonSound";

    [Fact]
    public void M_mutes_the_round_shows_it_and_the_next_start_is_still_muted()
    {
        // Both hosts below share these files, which is how the second start finds what the first
        // one stored.
        var files = new MemoryPreferenceFiles();
        var host = TestGame.Start(files: files);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        host.Press("CanvasMain/Modes/ButtonHushword");
        host.Press("CanvasConfig/Side/ButtonStart");
        host.Frame();
        Assert.Equal("Sound", host.Text(Mark + "/Text"));
        Assert.Equal(SoundMark.OnSprite, host.ImageOf(Mark + "/Icon").Sprite?.Name);
        host.Press(GameFlow.StartTurn);
        host.Advance(0.8);
        host.PressKey(Key.M);
        host.Frame();
        Assert.Equal("Muted", host.Text(Mark + "/Text"));
        Assert.Equal(SoundMark.OffSprite, host.ImageOf(Mark + "/Icon").Sprite?.Name);
        Assert.Equal(Theme.Forbidden, host.ImageOf(Mark).Color);
        // The keys for a correct answer and a skip, then time enough for the turn to run out:
        // moments that would be heard with the sound on.
        host.PressKey(Key.Right);
        host.Advance(0.5);
        host.PressKey(Key.Left);
        host.Advance(200);
        // The record goes back to the start of this host, so nothing may have played before the M
        // either.
        Assert.Empty(host.Device.Audio.Played);

        var again = TestGame.Start(files: files);
        Assert.False(RoomPrefs.SoundOn);
        again.LoadScene(SceneManagerNorvo.GameScenePic);
        again.Frame();
        Assert.Equal("Muted", again.Text(PicMark + "/Text"));
        again.Press(PicMark);
        Assert.True(RoomPrefs.SoundOn);
        Assert.Equal("Sound", again.Text(PicMark + "/Text"));
        again.Advance(1);
        // Proof that the switch brings the sound back: the same scene now plays one for a key
        // press.
        again.PressKey(Key.Left);
        again.Frame();
        Assert.Contains(GameSounds.Correct, again.Device.Audio.Played);
    }

    [Fact]
    public void Muting_stops_a_voice_in_the_middle_and_the_round_says_nothing_more()
    {
        var flow = new GameFlow();
        // Speech has to be on before the round is entered, because the first line is spoken on
        // arrival.
        TextToSpeechNorvo.saveSound(true);
        flow.ToRound(timeStep: 1);
        Assert.True(flow.Host.Device.Speech.IsSpeaking);
        flow.Host.PressKey(Key.M);
        flow.Host.Frame();
        Assert.False(flow.Host.Device.Speech.IsSpeaking);
        flow.BeginTurn().TimeOut();
        // The one line is the one cut off in the middle; the turn and its time-up after the muting
        // add none.
        Assert.Equal(["Next up Team 1"], flow.Host.Device.Speech.Spoken.Select(s => s.Text));
    }

    /// <summary>
    /// A step is a tenth of full volume, held between 1 and 10: 4 gives 0.4, 0 and -3 give 0.1, and
    /// 99 gives 1. The lowest step stays audible, so silence is left to the switch.
    /// </summary>
    [Theory]
    [InlineData(4, 0.4f)]
    [InlineData(0, 0.1f)]
    [InlineData(-3, 0.1f)]
    [InlineData(99, 1f)]
    public void The_volume_plays_every_sound_at_its_level_and_only_the_switch_silences(int step, float gain)
    {
        var flow = new GameFlow().ToRound();
        RoomPrefs.Volume = step;
        flow.BeginTurn().Press(GameFlow.Correct);
        // One entry only: of starting the turn and answering, just one makes a sound, and it has
        // the chosen gain.
        Assert.Equal([gain], flow.Host.Device.Audio.Volumes);
        // A stored step out of range, from an older or edited file, reads as the nearest end.
        flow.Host.Prefs.SetInt(RoomPrefs.VolumeKey, step);
        Assert.Equal(gain, RoomPrefs.Gain);
    }
}

/// <summary>"Sound and screen" on the settings screen.</summary>
public class RoomSettingsTests
{
    private const string Dialog = "CanvasConfig/" + RoomSettingsBuilder.DialogName + "/Body";
    private const string Rows = Dialog + "/ImageBackground/Rows";

    [Fact]
    public void Its_rows_store_each_setting_and_show_it_and_Esc_closes_it()
    {
        var host = TestGame.Start();
        host.LoadScene(SceneManagerNorvo.GameConfig);
        host.Frame();
        Assert.False(host.IsActive(Dialog));
        host.PressKey(Key.S);
        host.Frame();
        Assert.True(host.IsActive(Dialog));
        // The values before any change, in the order sound, volume, countdown, cover.
        Assert.Equal(["On", "100 %", "On", "Off"], Shown(host));

        host.Press(Rows + "/RowSound/ButtonSwitch");
        host.Press(Rows + "/RowCountdown/ButtonSwitch");
        host.Press(Rows + "/RowCover/ButtonSwitch");
        // Four steps of ten per cent take 100 down to 60.
        for (int i = 0; i < 4; i++) host.Press(Rows + "/RowVolume/ButtonMinus");
        Assert.Equal(["Off", "60 %", "Off", "On"], Shown(host));
        // A switch that is off has the neutral colour and one that is on the primary colour.
        Assert.Equal((Theme.Neutral, Theme.Primary), (host.ImageOf(Rows + "/RowSound/ButtonSwitch").Color, host.ImageOf(Rows + "/RowCover/ButtonSwitch").Color));
        // Switches are stored as 0 or 1 and the volume as its step, so 60 % is stored as 6.
        Assert.Equal((0, 6, 0, 1), (host.Prefs.GetInt(RoomPrefs.SoundKey), host.Prefs.GetInt(RoomPrefs.VolumeKey), host.Prefs.GetInt(RoomPrefs.CountdownKey), host.Prefs.GetInt(RoomPrefs.CoverWordKey)));
        // More presses than there are steps: from 60 % four reach the top and the other eight must
        // change nothing. The way down has nine steps to 10 %, so three are left over there.
        for (int i = 0; i < 12; i++) host.Press(Rows + "/RowVolume/ButtonPlus");
        Assert.Equal("100 %", Shown(host)[1]);
        for (int i = 0; i < 12; i++) host.Press(Rows + "/RowVolume/ButtonMinus");
        Assert.Equal("10 %", Shown(host)[1]);

        host.Back();
        Assert.False(host.IsActive(Dialog));
        // The first Back only closes the dialog; the settings scene must still be the current one.
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        host.Press("CanvasConfig/Side/ButtonRoom");
        Assert.True(host.IsActive(Dialog));
    }

    [Fact]
    public void A_volume_step_plays_a_sound_at_the_new_level()
    {
        var host = TestGame.Start();
        host.LoadScene(SceneManagerNorvo.GameConfig);
        host.Frame();
        host.Press("CanvasConfig/Side/ButtonRoom");
        host.Press(Rows + "/RowVolume/ButtonMinus");
        // The sound comes after the step is taken, so it is heard at 0.9 and not at the old full
        // volume.
        Assert.Equal([0.9f], host.Device.Audio.Volumes);
    }

    /// <summary>
    /// The order of this list is what the tests compare with, so a new row changes the expected
    /// lists too.
    /// </summary>
    private static List<string> Shown(HeadlessHost host) =>
        [host.Text(Rows + "/RowSound/ButtonSwitch/Text"), host.Text(Rows + "/RowVolume/Value"), host.Text(Rows + "/RowCountdown/ButtonSwitch/Text"), host.Text(Rows + "/RowCover/ButtonSwitch/Text")];
}

/// <summary>The word kept covered on a screen the whole room watches, shown only while held.</summary>
public class WordCoverTests
{
    private const string Card = "CanvasGame/PanelGame/Card";

    /// <summary>
    /// Queues a key press without its release, so the key counts as held until Up is called. The
    /// event takes effect when a later frame reads the input.
    /// </summary>
    private static void Down(HeadlessHost host, Key key) => host.Runtime.Input.Enqueue(new InputEvent(InputKind.KeyDown, key));

    private static void Up(HeadlessHost host, Key key) => host.Runtime.Input.Enqueue(new InputEvent(InputKind.KeyUp, key));

    [Fact]
    public void The_word_and_its_forbidden_words_show_only_while_held_from_the_first_frame_of_every_turn_and_card()
    {
        var flow = new GameFlow().ToRound(timeStep: 1);
        RoomPrefs.CoverWord = true;
        var host = flow.Host;
        // Hides more than the word: the forbidden words and their heading would give it away too.
        void Covered()
        {
            Assert.False(host.IsActive(Card + "/ImageCarta/TextQuestion"));
            Assert.False(host.IsActive(Card + "/TextProhibides"));
            Assert.False(host.IsActive(Card + "/DontSay"));
        }
        // Checks after each single frame, so a word that shows for just one frame fails the test.
        void Frames(int count, bool shown)
        {
            for (int i = 0; i < count; i++)
            {
                host.Frame();
                if (shown) Assert.True(host.IsActive(Card + "/ImageCarta/TextQuestion") && host.IsActive(Card + "/TextProhibides") && !host.IsActive(Card + "/Cover"));
                else Covered();
            }
        }

        // The second round of the loop shows that the cover comes back after a time-up and a
        // change of team.
        for (int turn = 0; turn < 2; turn++)
        {
            // The press is split into down and up so that the frame right after each can be
            // checked.
            var start = host.PixelCenter(GameFlow.StartTurn);
            host.PointerDown(start);
            Frames(1, shown: false);
            host.PointerUp(start);
            Frames(40, shown: false);
            Assert.True(host.IsActive(Card + "/Cover"));
            Assert.Equal(Idioma.getText("cover_hint"), host.Text(Card + "/Cover/Hint"));

            // A new card, a correct answer and a skip each draw a card that stays covered.
            foreach (var key in new[] { Key.Down, Key.Right, Key.Left })
            {
                // The covered screen cannot show that the card changed, so the current one is read
                // from DataBaseAccess before and after.
                string card = DataBaseAccess.getPreguntaActual();
                Down(host, key);
                Frames(1, shown: false);
                Up(host, key);
                Frames(30, shown: false);
                Assert.NotEqual(card, DataBaseAccess.getPreguntaActual());
            }

            // Held by ↑, then by the pointer on the card.
            Down(host, Key.Up);
            Frames(20, shown: true);
            Up(host, Key.Up);
            Frames(3, shown: false);
            var middle = host.PixelCenter(Card);
            host.PointerDown(middle);
            Frames(20, shown: true);
            host.PointerUp(middle);
            Frames(3, shown: false);

            // The leave question covers it even while ↑ is still down.
            Down(host, Key.Up);
            Frames(2, shown: true);
            host.Back();
            // Checked straight after Back, before another frame is run here, so there is no moment
            // with both the question and the word on screen.
            Covered();
            Frames(10, shown: false);
            host.Back();
            // Released before the next frame runs, so closing the question does not bring the word
            // back.
            Up(host, Key.Up);
            Frames(2, shown: false);
            flow.TimeOut();
        }
    }

    [Theory]
    [InlineData(GamePref.MODE_PICTONARY)]
    [InlineData(GamePref.MODE_CATCHPHRASE)]
    public void In_the_picture_and_phrase_rounds_the_word_is_covered_from_the_first_frame_and_the_new_word_button_still_works(int mode)
    {
        var flow = new PicFlow();
        var host = flow.Host;
        RoomPrefs.CoverWord = true;
        // The round is started with its keys, and not through the flow's own start methods, so
        // that the frames around the scene change can be checked one by one.
        host.PressKey(mode == GamePref.MODE_PICTONARY ? Key.P : Key.C);
        if (mode == GamePref.MODE_PICTONARY)
        {
            host.Frame();
            host.PressKey(Key.Enter);
        }
        for (int i = 0; i < 30; i++)
        {
            // The word's path belongs to the game scene, so it is only looked up once that scene
            // is loaded.
            if (host.Runtime.SceneName == SceneManagerNorvo.GameScenePic) Assert.False(host.IsActive(PicFlow.Word));
            host.Frame();
        }
        Assert.Equal(SceneManagerNorvo.GameScenePic, host.Runtime.SceneName);
        Assert.True(host.IsActive("CanvasGamePic/PanelGame/Card/Cover"));
        Assert.True(host.IsActive("CanvasGamePic/PanelGame/Card/TextInfo"));
        if (mode == GamePref.MODE_CATCHPHRASE)
        {
            string card = DataBaseAccess.getPreguntaActual();
            flow.Press(PicFlow.NewWord);
            Assert.NotEqual(card, DataBaseAccess.getPreguntaActual());
        }
        // Scoring must work on a covered card and must not uncover the word.
        flow.Press(PicFlow.Team1);
        Assert.Equal((1, 0), flow.Points);
        Assert.False(host.IsActive(PicFlow.Word));
        Down(host, Key.Up);
        host.Frame();
        Assert.True(host.IsActive(PicFlow.Word));
        Up(host, Key.Up);
        host.Frame();
        Assert.False(host.IsActive(PicFlow.Word));
    }

    [Fact]
    public void With_the_setting_off_the_word_shows_and_no_cover_is_drawn()
    {
        // No preference is set here, so this also holds the default: the cover is off unless
        // someone turns it on.
        var flow = new PicFlow().Catchphrase();
        Assert.True(flow.Host.IsActive(PicFlow.Word));
        Assert.False(flow.Host.IsActive("CanvasGamePic/PanelGame/Card/Cover"));
        flow.Press(PicFlow.NewWord);
        Assert.True(flow.Host.IsActive(PicFlow.Word));
    }
}

/// <summary>What the picture and phrase rounds say aloud, at the moments the Hushword round speaks.</summary>
public class SpokenPicRoundTests
{
    private static List<string> Said(PicFlow flow) => [.. flow.Host.Device.Speech.Spoken.Select(s => s.Text)];

    /// <summary>
    /// Both scores stay below the 5 points needed, so it is the clock that ends the game and the
    /// line opens with the time-up words.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "Time’s up! Winning team Team 1")]
    [InlineData(1, 1, "Time’s up! It’s a draw!")]
    public void Pictionary_says_at_time_up_who_won(int points1, int points2, string said)
    {
        var flow = new PicFlow();
        TextToSpeechNorvo.saveSound(true);
        flow.Pictionary(points: 5, timeStep: 1).Press(PicFlow.Team1, points1).Press(PicFlow.Team2, points2).UntilResult();
        Assert.Equal([said], Said(flow));
    }

    [Fact]
    public void Pictionary_says_the_winner_of_the_point_that_ends_it()
    {
        var flow = new PicFlow();
        TextToSpeechNorvo.saveSound(true);
        // The fifth point ends the game before the clock does, so the line names the winner
        // without the time-up words.
        flow.Pictionary(points: 5).Press(PicFlow.Team2, 5);
        flow.Host.Advance(1.2);
        Assert.Equal(["Winning team Team 2"], Said(flow));
    }

    [Fact]
    public void Catchphrase_says_who_is_next_at_the_start_and_after_each_guess_and_the_losers_reminder_at_the_end()
    {
        var flow = new PicFlow();
        TextToSpeechNorvo.saveSound(true);
        // The word starts with team 1, goes to team 2 after the first guess and back to team 1
        // after the second, which gives the three lines before the last.
        flow.Catchphrase().Press(PicFlow.Team1).Press(PicFlow.Team2).UntilResult();
        // Team 2's guess passed the word back to team 1, caught with it at the bell.
        Assert.Equal(["Next up Team 1", "Next up Team 2", "Next up Team 1", "Time’s up! " + CanvasFinishPic.HolderLine(1)], Said(flow));
    }

    [Fact]
    public void With_speech_off_both_rounds_stay_silent()
    {
        var flow = new PicFlow();
        flow.Catchphrase().Press(PicFlow.Team1).UntilResult();
        // Starts another round from the result, so its opening line is covered by the check as
        // well.
        flow.Host.Press("CanvasFinishPic/Actions/ButtonAgain");
        Assert.Empty(flow.Host.Device.Speech.Spoken);
    }
}

/// <summary>The cues run every frame, so they must not add to what a frame allocates.</summary>
public class CueAllocationTests
{
    /// <summary>
    /// Bytes allocated over <paramref name="frames"/> frames of a turn's last seconds, the word held by ↑ for
    /// the first half, with the sound off so that no run plays any.
    /// </summary>
    private static long LastSecondsFrames(bool on, int frames)
    {
        var flow = new GameFlow().ToRound(timeStep: 1);
        RoomPrefs.SoundOn = false;
        RoomPrefs.CountdownCues = on;
        RoomPrefs.CoverWord = on;
        flow.BeginTurn();
        // Gets into the last ten seconds with enough left for the longest run: 30 frames and then
        // 480 must fit before the turn ends.
        flow.Host.Advance(21);
        flow.Host.Runtime.Input.Enqueue(new InputEvent(InputKind.KeyDown, Key.Up));
        // Lets the key press and the first cue frames pass before the count starts, so what they
        // allocate only once is not measured.
        flow.Host.Frame(30);
        Assert.True(CountdownCue.InLastSeconds(flow.Timer));
        // Counts this thread's allocations only, so tests that run on other threads do not add to
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        flow.Host.Frame(frames / 2);
        flow.Host.Runtime.Input.Enqueue(new InputEvent(InputKind.KeyUp, Key.Up));
        flow.Host.Frame(frames / 2);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        // Asserted on both sides of the count, so the frames measured really had the cues running
        // and the turn did not end among them.
        Assert.True(CountdownCue.InLastSeconds(flow.Timer));
        return spent;
    }

    [Fact]
    public void The_red_pulse_and_the_cover_allocate_nothing_per_frame()
    {
        // A run whose result is dropped, so that what is allocated on first use does not land in
        // the figures below.
        LastSecondsFrames(on: true, 240);
        // What 240 more frames cost, with the cues and the cover and without: a frame's garbage would show
        // 240 times over. The least of three tries counts: the runtime may allocate once on the thread when
        // it recompiles a hot method (later when tests run side by side), a frame's garbage every time.
        long without = 0, with = 0;
        // The first pass always runs, as both values start at zero; a further one follows only
        // while the difference is still 512 bytes or more.
        for (int run = 0; run < 3 && (run == 0 || with - without >= 512); run++)
        {
            // Taking the 240-frame run from the 480-frame one cancels what both spend once, such
            // as the key release, and leaves the cost of 240 frames.
            without = LastSecondsFrames(on: false, 480) - LastSecondsFrames(on: false, 240);
            with = LastSecondsFrames(on: true, 480) - LastSecondsFrames(on: true, 240);
        }
        // The 512 bytes leave room for a stray allocation but not for one in each frame: 24 bytes
        // a frame would already come to 240 × 24 = 5760.
        Assert.True(with - without < 512, $"{with - without} bytes more over 240 frames ({without} without the cues and the cover)");
    }
}
