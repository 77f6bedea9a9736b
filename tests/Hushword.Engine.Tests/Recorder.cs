/*
 * Gives the engine tests components and a host factory to build scenes from. Recorder turns the
 * lifecycle calls it gets into text entries such as "Player.Awake", so a test can compare the
 * order of hooks with an expected list. RoutineHost and Hosts open up coroutine starting and a
 * headless host to the tests.
 */
using System.Collections;

namespace Hushword.Engine.Tests;

/// <summary>Writes every hook it receives, with its object's name, into a shared journal.</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Assign one list to several recorders to see the order of their hooks across objects;
    /// otherwise each fills its own.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public Action<Recorder>? OnUpdate { get; set; }

    private void Note(string hook) => Journal.Add($"{GameObject.Name}.{hook}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void FixedUpdate() => Note("FixedUpdate");

    protected internal override void Update()
    {
        // The entry is written before the callback runs, so whatever the callback journals comes
        // after it.
        Note("Update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationQuit() => Note("OnApplicationQuit");
    protected internal override void OnApplicationFocus(bool hasFocus) => Note("OnApplicationFocus " + hasFocus);
}

/// <summary>Runs whatever routine a test gives it.</summary>
internal sealed class RoutineHost : Component
{
    public Coroutine Run(IEnumerator routine) => StartCoroutine(routine);
}

internal static class Hosts
{
    public static Testing.HeadlessHost Make(int fps = 60, int width = 1280, int height = 720) =>
        new(new Testing.HeadlessOptions { FramesPerSecond = fps, Width = width, Height = height });
}
