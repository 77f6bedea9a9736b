using System.Collections;
using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The turn's count-down: counts down frame by frame, shows a clock text and a bar, turns the bar to a
/// warning colour near the end when asked, and calls its owner once when the time is up.
/// </summary>
public sealed class Timer : Component
{
    public float minutes { get; set; }
    public float seconds { get; set; }
    public float miliseconds { get; set; }
    public bool isTimeFinish { get; set; }
    public bool isPauseTime
    {
        get => paused;
        set
        {
            // Every pause, however it is set, outlasts the lead-in of a start made before it.
            if (value) pauseCount++;
            paused = value;
        }
    }

    public int timeSeconds { get; set; } = 200;
    public Text? textTime { get; set; }
    public Image? timeBar { get; set; }
    public Image? timeBarImage { get; private set; }
    public bool changecolor { get; set; }
    public bool isSeconds { get; set; } = true;
    public bool isUpgradeBar { get; set; } = true;
    public string redColor { get; set; } = "FF7676";
    public bool isUPDateTExtOrImage { get; set; } = true;
    public Action? callback { get; set; }
    public bool enterFinish { get; set; }

    private bool paused = true;
    private int pauseCount;

    /// <summary>Whole seconds that are about to run out; screens tick in the last few.</summary>
    public event Action<int>? SecondElapsed;

    protected override void Awake()
    {
        // The bar's frame: going up from the bar, the second picture found (the bar's own is the first).
        int found = 0;
        for (var o = timeBar?.GameObject; o != null; o = o.Parent)
        {
            var image = o.GetComponent<Image>();
            if (image != null && ++found == 2)
            {
                timeBarImage = image;
                break;
            }
        }
    }

    public void setCallback(Action cb) => callback = cb;

    public void startTime()
    {
        resetTime();
        StartCoroutine(quitPause());
    }

    public void resetTime()
    {
        isTimeFinish = false;
        enterFinish = false;
        if (isSeconds)
        {
            seconds = timeSeconds;
        }
        else
        {
            minutes = timeSeconds / 60;
            seconds = timeSeconds % 60;
        }
        miliseconds = 0;
        Refresh();
    }

    /// <summary>Lifts the pause half a second from now, unless the clock is paused again meanwhile.</summary>
    public IEnumerator quitPause()
    {
        int pausesBefore = pauseCount;
        yield return new WaitForSeconds(0.5f);
        if (pauseCount == pausesBefore) isPauseTime = false;
    }

    public void pause() => isPauseTime = true;

    /// <summary>Lifts a pause on purpose, after the same half-second lead-in as a start; a finished run stays finished.</summary>
    public void resumeTime()
    {
        if (!isTimeFinish && IsActiveAndEnabled) StartCoroutine(quitPause());
    }

    /// <summary>Seconds left in the current run (seconds mode), never below 0.</summary>
    public float getTimeLeft() => Math.Max(0f, seconds + Hundredths / 100f);

    /// <summary>Sets the time left of the current run, as a kept game comes back with it; the pause flag is not changed.</summary>
    public void setTimeLeft(float secondsLeft)
    {
        float left = Math.Clamp(secondsLeft, 0f, timeSeconds);
        seconds = MathF.Floor(left);
        miliseconds = (left - seconds) * 100f;
        Refresh();
    }

    /// <summary>The part of the run already used, from 0 to 1.</summary>
    public float getAmount() => (timeSeconds - (seconds + Hundredths / 100f)) / timeSeconds;

    /// <summary>Seconds started so far in this run; a started second counts as played.</summary>
    public int getSecondsPlayed()
    {
        int played = (int)(timeSeconds - (minutes * 60 + seconds));
        Logs.info("(timer.getSecondsToFinish() " + played);
        return played;
    }

    public void changeColor(string color)
    {
        if (timeBar != null) timeBar.Color = ColorUtil.hexToColor(color);
    }

    public void changeColor(bool isTimeBarAmaout)
    {
        if (!changecolor || !isTimeBarAmaout) return;
        changecolor = false;
        changeColor(redColor);
    }

    public void hideBar() => timeBarImage?.GameObject.SetActive(false);

    public void setBarColor(Color c)
    {
        if (timeBar != null) timeBar.Color = c;
    }

    public void setBackgroundColor(Color c)
    {
        var image = timeBar?.GameObject.GetComponentInChildren<Image>();
        if (image != null) image.Color = c;
    }

    private int Hundredths => (int)MathF.Abs(miliseconds);

    private (float, float, int) shownValues;
    private string? shownText;

    protected override void Update()
    {
        if (!isPauseTime)
        {
            if (miliseconds <= 0)
            {
                if (!isSeconds && seconds <= 0)
                {
                    minutes -= 1;
                    seconds = 59;
                }
                else if (seconds >= 0)
                {
                    seconds -= 1;
                    if (seconds >= 0) SecondElapsed?.Invoke((int)seconds);
                }
                // Carry the overshoot into the next second, so a 90-second turn lasts 90 seconds at any frame rate.
                miliseconds += 100;
            }
            miliseconds -= 100 * Time.DeltaTime;
            Refresh();
        }
        if (seconds < 0 && !isTimeFinish)
        {
            isTimeFinish = true;
            if (textTime != null) textTime.Content = isSeconds ? "0" : "00:00:00";
        }
        if (callback != null && isTimeFinish && !enterFinish)
        {
            enterFinish = true;
            callback();
        }
    }

    private void Refresh()
    {
        if (!isUPDateTExtOrImage)
        {
            if (textTime != null) textTime.Content = "";
            timeBar?.GameObject.SetActive(false);
            return;
        }
        if (textTime != null)
        {
            // A finished run that nobody paused keeps counting below zero; the clock stays at 0.
            var shown = isSeconds ? (Math.Max(seconds, 0), -1f, -1) : (minutes, seconds, Hundredths);
            // The text is made again only when what it shows changes, not on every frame.
            if (shown != shownValues || shownText == null)
            {
                shownValues = shown;
                shownText = isSeconds
                    ? string.Format(CultureInfo.InvariantCulture, "{0:0}", shown.Item1)
                    : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", minutes, seconds, Hundredths);
            }
            textTime.Content = shownText;
        }
        if (timeBar == null) return;
        if (isUpgradeBar)
        {
            timeBar.FillAmount = getAmount();
            changeColor(getAmount() > 0.9f);
        }
        else
        {
            float left = (seconds + Hundredths / 100f) / timeSeconds;
            timeBar.FillAmount = left;
            changeColor(left < 0.15f);
        }
    }
}
