/*
 * Measures the cost of one engine step on a headless host. Setup registers and loads a scene of
 * 500 canvas items, each an image with a Spinner, and runs the host before any timing, so loading
 * stays out of the figures. Frame then steps that same runtime, whose state carries over from call
 * to call.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Bench;

/// <summary>One frame of a scene of 500 objects, each with an updating component running a coroutine.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private HeadlessHost host = null!;

    private sealed class Spinner : Component
    {
        public float Angle;

        protected override void Update() => Angle += Time.DeltaTime * 90f;

        protected override void Start() => StartCoroutine(Pulse());

        private IEnumerator Pulse()
        {
            // Made once per coroutine and yielded again on each pass, so the loop itself allocates
            // no new wait object.
            var wait = new WaitForSeconds(0.5f);
            while (true)
            {
                Angle *= 0.999f;
                yield return null;
                yield return wait;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        host.Runtime.Scenes.Register("Bench", rt =>
        {
            var canvas = rt.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < 500; i++)
            {
                var obj = rt.CreateObject("Item" + i, canvas);
                obj.AddComponent<Image>();
                obj.AddComponent<Spinner>();
            }
        });
        host.LoadScene("Bench");
        host.Frame(120);
    }

    [Benchmark]
    public void Frame() => host.Runtime.Step(1.0 / 60);
}
